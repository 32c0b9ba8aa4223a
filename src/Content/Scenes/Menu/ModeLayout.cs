using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// Mode selection: three big tiles (Story, Free mode, Character) and a back button to the main panel. While free mode
/// is still closed its tile is greyed and carries a lock badge that explains when it opens.
/// </summary>
public static class ModeLayout
{
    private static readonly Vector2 TileSize = new(300f, 290f);

    /// <summary>Lays out the mode canvas and binds its buttons.</summary>
    public static void Build(SceneObject modeCanvas, ModeSelection mode, SceneObject mainCanvas, SceneObject characterCanvas, SceneObject notAvailablePopup)
    {
        UiPieces.Ribbon(modeCanvas, "Ribbon", "How shall we play?", Theme.Calm);
        UiPieces.Tile(modeCanvas, "Story", "Story", "30 little adventures, one after another", Sprites.Play, Theme.Primary, RectLayout.Middle, TileSize, new Vector2(-340f, 40f), mode, mode.StoryMode);
        var (free, _, _) = UiPieces.Tile(modeCanvas, "Free mode", "Free mode", "The whole farm, the family and double health", Sprites.Heart, Theme.Secondary, RectLayout.Middle, TileSize, new Vector2(0f, 40f), mode, mode.FreeMode);
        mode.FreeModeImage = free.GetComponent<Image>();
        UiPieces.Tile(modeCanvas, "Character", "Character", "Play as the hen or in the rooster's colours", Sprites.Star, Theme.Calm, RectLayout.Middle, TileSize, new Vector2(340f, 40f), mode, () =>
        {
            mode.OnObject(characterCanvas);
            modeCanvas.SetActive(false);
        });

        var badge = UiBuild.Button(free.Object, "Lock badge", "Opens after level 29", RectLayout.Bottom, new Vector2(330f, 56f), Theme.Dark, mode, () => mode.OnObject(notAvailablePopup), new Vector2(0f, 36f), Sprites.Lock, 21f);
        var lockWatch = free.Object.AddComponent<FreeModeLock>();
        lockWatch.FreeModeButton = free;
        lockWatch.Badge = badge.Object;

        UiBuild.Button(modeCanvas, "Back", "Back", RectLayout.TopLeft, new Vector2(200f, 74f), Theme.Danger, mode, () =>
        {
            mode.OffObject(modeCanvas);
            mainCanvas.SetActive(true);
        }, new Vector2(40f, 64f), Sprites.Back).WithBadge("Esc");
    }
}

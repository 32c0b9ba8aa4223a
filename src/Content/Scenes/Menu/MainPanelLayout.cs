using System.Numerics;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The main panel: a column on the right with Play, Skins, Settings, Rate, More games and Exit, each bound to the
/// menu's operation of that name. Hidden until the boot reveals the menu.
/// </summary>
public static class MainPanelLayout
{
    private const float ColumnX = -250f;

    /// <summary>Builds the panel under the main canvas and returns it (switched off).</summary>
    public static SceneObject Build(SceneObject mainCanvas, MainMenu menu)
    {
        var panel = UiBuild.Fill(mainCanvas, "Main panel");
        UiBuild.Panel(panel, "Column", RectLayout.Right, new Vector2(410f, 560f), Theme.Panel.WithAlpha(0.9f), new Vector2(ColumnX + 205f, 20f), 34f);
        var wide = new Vector2(350f, 74f);
        UiBuild.Button(panel, "Play", "Play", RectLayout.Right, new Vector2(350f, 100f), Theme.Primary, menu, menu.PlayLevel, At(-170f), Sprites.Play, 46f);
        UiBuild.Button(panel, "Skins", "Skins", RectLayout.Right, wide, Theme.Secondary, menu, menu.f_SkinPanel, At(-60f), Sprites.Coin);
        UiBuild.Button(panel, "Settings", "Settings", RectLayout.Right, wide, Theme.Calm, menu, menu.ShowSettingCanvas, At(30f), Sprites.Music);
        var half = new Vector2(170f, 70f);
        UiBuild.Button(panel, "Rate", "Rate", RectLayout.Right, half, Theme.Secondary, menu, menu.RateUS, new Vector2(ColumnX - 5f, 120f), fontSize: 28f);
        UiBuild.Button(panel, "More games", "More games", RectLayout.Right, half, Theme.Calm, menu, menu.MoreGames, At(120f), fontSize: 26f);
        UiBuild.Button(panel, "Exit", "Exit", RectLayout.Right, wide, Theme.Danger, menu, menu.ShowExitCanvas, At(210f), Sprites.Close).WithBadge("Esc");
        panel.SetActive(false);
        return panel;
    }

    private static Vector2 At(float y) => new(ColumnX + 175f, y);
}

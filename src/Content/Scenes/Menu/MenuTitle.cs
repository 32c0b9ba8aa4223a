using System.Numerics;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Ads;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// What comes up with the menu besides its buttons: the game's title at the top left and the cross-promotion picture
/// at the bottom left, which shows the next of the publisher's games each time the menu opens and takes the player
/// to its store page when pressed.
/// </summary>
public static class MenuTitle
{
    /// <summary>
    /// Builds the title group under the main canvas (switched off) and returns it. It lives on the main canvas so it
    /// goes away with the main panel when the other screens open.
    /// </summary>
    public static SceneObject Build(SceneObject mainCanvas)
    {
        var canvas = UiBuild.Fill(mainCanvas, "Menu title");
        UiBuild.Text(canvas, "Title", "Coop Family", RectLayout.TopLeft, new Vector2(620f, 110f), 92f, Theme.Secondary, new Vector2(50f, 40f), TextAlignment.Left, outline: true);
        UiBuild.Text(canvas, "Subtitle", "Look after the family!", RectLayout.TopLeft, new Vector2(620f, 44f), 34f, Platform.Rendering.Color.White, new Vector2(56f, 146f), TextAlignment.Left, outline: true);

        UiPieces.KeyHint(canvas, "Arrows + Enter", RectLayout.TopLeft, new Vector2(58f, 200f));
        UiBuild.Text(canvas, "Keys note", "work as well as the mouse", RectLayout.TopLeft, new Vector2(400f, 32f), 22f, Platform.Rendering.Color.White, new Vector2(272f, 200f), TextAlignment.Left, outline: true);

        UiBuild.Text(canvas, "Version", "v" + BuildVersion.Short, RectLayout.BottomRight, new Vector2(200f, 24f), 16f, Platform.Rendering.Color.White.WithAlpha(0.75f), new Vector2(-16f, -10f), TextAlignment.Right, outline: true);

        var promo = UiBuild.Panel(canvas, "Promotion", RectLayout.BottomLeft, new Vector2(272f, 178f), Theme.Panel.WithAlpha(0.92f), new Vector2(40f, -40f), 20f);
        UiBuild.Text(promo.Object, "Caption", "More farm fun", RectLayout.Top, new Vector2(250f, 36f), 24f, Theme.Title, new Vector2(0f, 6f));
        var picture = UiBuild.Panel(promo.Object, "Promotion picture", RectLayout.Bottom, new Vector2(240f, 120f), Platform.Rendering.Color.White, new Vector2(0f, -14f), 10f, false);
        var banner = picture.Object.AddComponent<SuccessBanner>();
        banner.BannerImage = picture;
        banner.BannerSprites = PromoPictures.All;
        banner.Bannerurl = PromoPictures.Packages;
        picture.Object.AddComponent<Button>().OnClick.AddListener(banner, banner.BannerLink);
        canvas.SetActive(false);
        return canvas;
    }
}

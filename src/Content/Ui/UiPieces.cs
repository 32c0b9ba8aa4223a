using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>
/// Larger pieces made of <see cref="UiBuild"/> parts, shared by the menus, the level grid and the shop: modal
/// popups, big picture tiles, title ribbons and key hints.
/// </summary>
public static class UiPieces
{
    /// <summary>
    /// A modal popup, hidden: a dimmed cover over the whole screen (returned; it catches every click behind the card)
    /// with a card in the middle carrying a title ribbon and a body line.
    /// </summary>
    public static (Image Cover, SceneObject Card) Modal(SceneObject parent, string name, string title, string? body, Vector2 size, Color titleColor)
    {
        var cover = UiBuild.Cover(parent, name, Theme.Backdrop);
        var card = UiBuild.Panel(cover.Object, "Card", RectLayout.Middle, size, Theme.Panel, corner: 28f).Object;
        // The ribbon rides over the card's top edge; the title is drawn on the ribbon.
        var ribbon = UiBuild.Panel(card, "Title ribbon", RectLayout.Top, new Vector2(size.X * 0.75f, 70f), titleColor, new Vector2(0f, -20f), 26f);
        UiBuild.Text(ribbon.Object, "Title", title, RectLayout.Middle, new Vector2(size.X * 0.75f - 30f, 70f), 38f, Color.White, outline: true);
        if (body is not null) UiBuild.Text(card, "Body", body, RectLayout.Middle, new Vector2(size.X - 80f, size.Y * 0.4f), 28f, Theme.Text, new Vector2(0f, -10f), wrap: true);
        cover.Object.SetActive(false);
        return (cover, card);
    }

    /// <summary>A title on a coloured ribbon, pinned at the top of <paramref name="parent"/>.</summary>
    public static Label Ribbon(SceneObject parent, string name, string title, Color color, float width = 620f, float top = 60f)
    {
        var ribbon = UiBuild.Panel(parent, name, RectLayout.Top, new Vector2(width, 84f), color, new Vector2(0f, top), 42f);
        return UiBuild.Text(ribbon.Object, "Text", title, RectLayout.Middle, new Vector2(width - 40f, 80f), 46f, Color.White, outline: true);
    }

    /// <summary>
    /// A big square button with a picture on top, a caption and a short line under it; the caption and line are
    /// returned with the button so a screen can change them.
    /// </summary>
    public static (Button Button, Label Caption, Label Line) Tile(SceneObject parent, string name, string caption, string line, TextureData icon, Color color, Vector2 anchor, Vector2 size, Vector2 offset, ISceneEntity? target = null, Action? onClick = null)
    {
        var image = UiBuild.Panel(parent, name, anchor, size, color, offset, 30f);
        var button = image.Object.AddComponent<Button>();
        if (target is not null && onClick is not null) button.OnClick.AddListener(target, onClick);
        var iconSize = MathF.Min(size.X, size.Y) * 0.38f;
        UiBuild.Panel(image.Object, "Icon", RectLayout.Top, new Vector2(iconSize, iconSize), Color.White, new Vector2(0f, size.Y * 0.12f), 0f, false, icon).BlocksPointer = false;
        var captionLabel = UiBuild.Text(image.Object, "Caption", caption, RectLayout.Bottom, new Vector2(size.X - 20f, 50f), 40f, Color.White, new Vector2(0f, -size.Y * 0.24f), outline: true);
        var lineLabel = UiBuild.Text(image.Object, "Line", line, RectLayout.Bottom, new Vector2(size.X - 24f, 56f), 21f, Color.White, new Vector2(0f, -22f), wrap: true, outline: true);
        return (button, captionLabel, lineLabel);
    }

    /// <summary>A small dark badge naming the key that does the same as a button (Esc, Enter, …).</summary>
    public static Label KeyHint(SceneObject parent, string key, Vector2 anchor, Vector2 offset)
    {
        var badge = UiBuild.Panel(parent, "Key " + key, anchor, new Vector2(20f + key.Length * 13f, 32f), Theme.Dark, offset, 10f, false);
        badge.BlocksPointer = false;
        return UiBuild.Text(badge.Object, "Key hint", key, RectLayout.Middle, new Vector2(20f + key.Length * 13f, 30f), 19f, Color.White);
    }
}

using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>
/// Builds the pieces every screen is made of: canvases, panels, labels, buttons and bars, laid out in reference
/// pixels of a 1280×720 screen (top-left origin) and scaled to the window by the canvas.
/// </summary>
public static class UiBuild
{
    /// <summary>A button's icon is this share of the button's height.</summary>
    private const float IconShare = 0.62f;

    /// <summary>Room between a caption and the button's edge or its icon.</summary>
    private const float CaptionMargin = 10f;

    /// <summary>A screen canvas (a root object) drawn at <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectLayout>().Stretch();
        return obj;
    }

    /// <summary>An empty layout object pinned at an anchor (a group to switch on and off).</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(anchor, size, offset);
        return obj;
    }

    /// <summary>A group filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Stretch(margin);
        return obj;
    }

    /// <summary>A coloured (or pictured) panel pinned at an anchor.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default, float corner = 18f, bool shadow = true, TextureData? sprite = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(anchor, size, offset);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        image.DropShadow = shadow;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A panel that covers its parent (a backdrop or a fade).</summary>
    public static Image Cover(SceneObject parent, string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text label pinned at an anchor.</summary>
    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 size, float fontSize, Color color, Vector2 offset = default, TextAlignment alignment = TextAlignment.Center, bool wrap = false, bool outline = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectLayout>().Pin(anchor, size, offset);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.Outline = outline;
        return label;
    }

    /// <summary>
    /// A rounded button with a caption (and an optional icon) whose click runs <paramref name="onClick"/> while
    /// <paramref name="target"/> exists.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 size, Color color, ISceneEntity? target = null, Action? onClick = null, Vector2 offset = default, TextureData? icon = null, float fontSize = 30f)
    {
        var image = Panel(parent, name, anchor, size, color, offset, Math.Min(size.Y / 2f, 26f));
        var button = image.Object.AddComponent<Button>();
        if (target is not null && onClick is not null) button.OnClick.AddListener(target, onClick);
        var iconRight = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * IconShare;
            var hasCaption = caption.Length > 0;
            var inset = size.Y * 0.2f;
            var iconImage = Panel(image.Object, "Icon", hasCaption ? RectLayout.Left : RectLayout.Middle, new Vector2(iconSize, iconSize), Color.White,
                hasCaption ? new Vector2(inset, 0f) : default, 0f, false, icon);
            iconImage.BlocksPointer = false;
            iconRight = inset + iconSize;
        }
        if (caption.Length > 0)
        {
            // With an icon the caption takes the face right of it, so a long caption shrinks rather than run over it.
            var left = icon is null ? CaptionMargin : iconRight + CaptionMargin;
            var width = size.X - left - CaptionMargin;
            Text(image.Object, "Caption", caption, RectLayout.Left, new Vector2(width, size.Y), fontSize, Theme.ButtonText, new Vector2(left, 0f), outline: true);
        }
        return button;
    }

    /// <summary>
    /// Lets <paramref name="key"/> (and the gamepad's <paramref name="pad"/>) press <paramref name="button"/> and shows the
    /// key in a small badge on its corner.
    /// </summary>
    public static Button WithKey(this Button button, Platform.Input.Key key, string hint, Platform.Input.PadButton pad = Platform.Input.PadButton.A)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Hotkeys = [key];
        button.PadHotkeys = [pad];
        return button.WithBadge(hint);
    }

    /// <summary>
    /// Shows the key that does what <paramref name="button"/> does (Esc on a back button) in a small dark badge: on the
    /// top-right corner of a captioned button, under a round icon button (where it covers no part of the icon).
    /// </summary>
    public static Button WithBadge(this Button button, string hint)
    {
        ArgumentNullException.ThrowIfNull(button);
        var width = 18f + hint.Length * 11f;
        var iconOnly = button.Object.FindChild("Caption") is null;
        var badge = iconOnly
            ? Panel(button.Object, "Key", RectLayout.Bottom, new Vector2(width, 28f), Theme.Dark, new Vector2(0f, 20f), 10f, false)
            : Panel(button.Object, "Key", RectLayout.TopRight, new Vector2(width, 30f), Theme.Dark, new Vector2(-8f, -10f), 10f, false);
        badge.BlocksPointer = false;
        Text(badge.Object, "Key hint", hint, RectLayout.Middle, new Vector2(width, 28f), 18f, Color.White);
        return button;
    }

    /// <summary>A round icon button (pause, close, arrows).</summary>
    public static Button IconButton(SceneObject parent, string name, TextureData icon, Vector2 anchor, float size, Color color, ISceneEntity? target = null, Action? onClick = null, Vector2 offset = default) =>
        Button(parent, name, "", anchor, new Vector2(size, size), color, target, onClick, offset, icon);

    /// <summary>A dialog: a hidden group covering the screen with a backdrop-free card in the middle, a title and a body line.</summary>
    public static (SceneObject Root, SceneObject Card) Dialog(SceneObject canvas, string name, string title, string? body, Vector2 size, Color titleColor)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = canvas.CreateChild(name);
        root.AddComponent<RectLayout>().Pin(RectLayout.Middle, size);
        var image = root.AddComponent<Image>();
        image.Color = Theme.Panel;
        image.CornerRadius = 28f;
        image.DropShadow = true;
        Panel(root, "Title ribbon", RectLayout.Top, new Vector2(size.X * 0.7f, 70f), titleColor, new Vector2(0f, 0f), 26f);
        Text(root, "Title", title, RectLayout.Top, new Vector2(size.X * 0.7f, 70f), 40f, Color.White, new Vector2(0f, 0f), outline: true);
        if (body is not null) Text(root, "Body", body, RectLayout.Middle, new Vector2(size.X - 80f, size.Y * 0.4f), 28f, Theme.Text, new Vector2(0f, -20f), wrap: true);
        root.SetActive(false);
        return (root, root);
    }

    /// <summary>A horizontal fill bar: a dark track and a coloured fill image (returned) on top.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Color fill, Vector2 offset = default, Color? track = null)
    {
        var back = Panel(parent, name, anchor, size, track ?? new Color(0f, 0f, 0f, 0.35f), offset, size.Y / 2f, false);
        var bar = Panel(back.Object, name + " fill", RectLayout.Left, new Vector2(size.X - 8f, size.Y - 8f), fill, new Vector2(4f, 0f), (size.Y - 8f) / 2f, false);
        bar.Object.GetComponent<RectLayout>()!.Pivot = new Vector2(0f, 0.5f);
        bar.FillMethod = FillMethod.Horizontal;
        return bar;
    }
}

using System.Runtime.CompilerServices;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;
using UiButton = CoopFamily.Platform.UI.Button;
using UiImage = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>Tells which screen images hide everything behind them: whole, square-cornered, fully opaque backdrops.</summary>
internal static class Opaque
{
    private static readonly ConditionalWeakTable<TextureData, StrongBox<bool>> TextureOpaque = [];

    /// <summary>True when <paramref name="image"/> paints every pixel of the window opaquely.</summary>
    public static bool Covers(UiImage image, int width, int height)
    {
        if (image.DrawColor.A < 1f || image.CornerRadius > 0f || image.DropShadow) return false;
        if (image.FillMethod != FillMethod.None && image.FillAmount < 1f) return false;
        // Buttons get a rounded face whatever their image says.
        if (image.GetComponent<UiButton>() is not null) return false;
        var r = image.Rect;
        if (r.X > 0.5f || r.Y > 0.5f || r.X + r.Width < width - 0.5f || r.Y + r.Height < height - 0.5f) return false;
        return image.Sprite is not { } sprite || IsOpaque(sprite);
    }

    /// <summary>True when no pixel of <paramref name="texture"/> lets anything through (worked out once per texture).</summary>
    public static bool IsOpaque(TextureData texture) =>
        TextureOpaque.GetValue(texture, static t => new StrongBox<bool>(AllOpaque(t.Rgba))).Value;

    private static bool AllOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }
}

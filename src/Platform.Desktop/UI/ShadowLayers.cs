using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// A panel's soft drop shadow, drawn the straightforward way: five dark rounded rectangles, each a little larger and
/// fainter, slightly below the panel. <see cref="ShadowImages"/> draws this once into an image.
/// </summary>
internal static class ShadowLayers
{
    public const int Count = 5;

    /// <summary>The shadow of a panel at <paramref name="rect"/>; radius and reach in pixels, alpha the panel's.</summary>
    public static void Draw(Rectangle rect, float radius, float reach, byte alpha)
    {
        var a = alpha / 255f;
        for (var i = Count; i >= 1; i--)
        {
            var grow = reach * i / Count;
            var layer = new Rectangle(rect.X - grow * 0.5f, rect.Y - grow * 0.5f + reach * 0.45f, rect.Width + grow, rect.Height + grow);
            UiPainter.Rounded(layer, radius + grow * 0.5f, new Color(0, 0, 0, (int)(a * 34f / Count * (Count - i + 1))));
        }
    }

    /// <summary>How far the shadow's lowest layer reaches below the panel's edges (above, it reaches less).</summary>
    public static float Drop(float reach) => reach * 0.5f + reach * 0.45f;
}

using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// A line of text with its edge, drawn the straightforward way: the dark copies first (eight around it for an outline,
/// one below for a shadow), then the line itself. <see cref="TextImages"/> draws this once into an image.
/// </summary>
internal static class TextPasses
{
    private static readonly (float, float)[] Around = [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f)];

    public static float Spacing(float px) => px / 24f;

    /// <summary>How far the edge reaches past the letters, in pixels.</summary>
    public static float Reach(float px, TextEdge edge) => edge == TextEdge.Outline ? Math.Max(1f, px / 18f) : Math.Max(1f, px / 16f);

    public static void Draw(Font font, string line, Vector2 at, float px, Color color, TextEdge edge)
    {
        var spacing = Spacing(px);
        var reach = Reach(px, edge);
        if (edge == TextEdge.Outline)
        {
            var dark = new Color(0, 0, 0, (int)(color.A * 0.75f));
            foreach (var (dx, dy) in Around)
                Raylib.DrawTextEx(font, line, at + new Vector2(dx, dy) * reach, px, spacing, dark);
        }
        else
        {
            Raylib.DrawTextEx(font, line, at + new Vector2(0, reach), px, spacing, new Color(0, 0, 0, color.A / 3));
        }
        Raylib.DrawTextEx(font, line, at, px, spacing, color);
    }
}

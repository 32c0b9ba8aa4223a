using System.Numerics;
using CoopFamily.Platform.Kits;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Draws the objective pointer: over a goal in view, a bobbing arrow pointing down at it under a pill with the
/// distance; for a goal out of view, a round badge on the screen's edge whose arrow points the way, the distance
/// beside it toward the middle of the screen.
/// </summary>
internal static class PointerPainter
{
    public static void Draw(UiPainter painter, ObjectivePointer pointer, double time)
    {
        if (!pointer.Showing) return;
        var color = UiLayer.Convert(pointer.DrawColor);
        if (color.A == 0) return;
        var s = painter.Scale;
        var shade = new Color((byte)30, (byte)24, (byte)36, (byte)(color.A * 0.7f));
        var at = pointer.Position;
        if (pointer.OnScreen)
        {
            // Arrow and pill reach 80 units above the point at the top of the bob: the pointer's MarkerRise.
            var bob = (float)Math.Sin(time * 4.0) * 5f * s;
            var tip = at + new Vector2(0f, bob);
            Arrow(tip + new Vector2(0f, -20f * s), 22f * s, 180f, shade, color);
            Label(painter, pointer.DistanceText, tip + new Vector2(0f, -58f * s), s, shade);
            return;
        }
        var radius = 30f * s;
        Raylib.DrawCircleV(at, radius, shade);
        Raylib.DrawRing(at, radius * 0.86f, radius, 0, 360, 36, color);
        Arrow(at, radius * 0.7f, pointer.Angle, shade, color);
        var a = pointer.Angle * MathF.PI / 180f;
        var inward = -new Vector2(MathF.Sin(a), -MathF.Cos(a));
        Label(painter, pointer.DistanceText, at + inward * (radius + 30f * s), s, shade);
    }

    private static void Label(UiPainter painter, string text, Vector2 centre, float s, Color shade)
    {
        var box = new Rectangle(centre.X - 46f * s, centre.Y - 17f * s, 92f * s, 34f * s);
        UiPainter.Rounded(box, 17f * s, shade);
        painter.Text(box, text, 24f, Color.White);
    }

    /// <summary>A triangle pointing <paramref name="heading"/> degrees clockwise from up, centred on <paramref name="at"/>, with a dark rim.</summary>
    private static void Arrow(Vector2 at, float size, float heading, Color rim, Color fill)
    {
        var a = heading * MathF.PI / 180f;
        Vector2 Point(float angle, float length) => at + new Vector2(MathF.Sin(a + angle), -MathF.Cos(a + angle)) * length;
        Triangle(Point(0f, size * 1.25f), Point(-2.4f, size * 1.05f), Point(2.4f, size * 1.05f), rim);
        Triangle(Point(0f, size), Point(-2.4f, size * 0.8f), Point(2.4f, size * 0.8f), fill);
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Either winding draws: raylib culls one of them.
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
    }
}

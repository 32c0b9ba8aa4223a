using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The pictures of the publisher's other games for the cross-promotion spot, and their package identifiers, in the
/// same order. Each picture is a small bright scene of its game, 240×120, made once on first use.
/// </summary>
public static class PromoPictures
{
    private const int Width = 240;
    private const int Height = 120;

    private static readonly Made<TextureData[]> Pictures = new(() => [PonyMeadow(), DuckPond(), TractorTown()]);

    /// <summary>The pictures, one per promoted game.</summary>
    public static TextureData[] All => [.. Pictures.Value];

    /// <summary>The promoted games' package identifiers, in the order of <see cref="All"/>.</summary>
    public static string[] Packages => ["com.wrenfield.ponymeadow", "com.wrenfield.duckponddash", "com.wrenfield.tractortown"];

    private static TextureCanvas Frame(Paint sky, Paint ground)
    {
        var c = new TextureCanvas(Width, Height).Fill((_, y) => sky.Mix(sky.Shade(0.5f), y / Height));
        c.Shape(p => 84f + 6f * MathF.Sin(p.X / 25f) - p.Y, ground);
        return c;
    }

    private static TextureData PonyMeadow()
    {
        var c = Frame(Paint.Hex(0x86CFF2), Palette.Grass);
        // A pony: body, neck, head, legs, mane.
        var brown = Paint.Hex(0xB07040);
        c.RoundedRect(new(80, 56), new(150, 84), 14, brown);
        c.Polygon([new(138, 62), new(160, 30), new(172, 36), new(152, 70)], brown);
        c.RoundedRect(new(156, 24), new(186, 42), 8, brown);
        c.Circle(new(176, 31), 2.5f, Palette.Ink);
        foreach (var x in (ReadOnlySpan<float>)[86, 100, 128, 142]) c.RoundedRect(new(x, 78), new(x + 8, 102), 3, brown.Shade(-0.3f));
        c.Line(new(150, 30), new(140, 60), 5, Paint.Hex(0x4A2E2A));
        c.Line(new(82, 60), new(66, 80), 5, Paint.Hex(0x4A2E2A));
        for (var i = 0; i < 6; i++) c.Circle(new(20 + i * 36, 104 + i % 2 * 6), 4, Paint.Hex(0xFFE15A));
        return c.ToTexture("promo-pony-meadow");
    }

    private static TextureData DuckPond()
    {
        var c = Frame(Paint.Hex(0xA6DCF6), Palette.Grass.Shade(0.1f));
        c.Shape(p => Vector2.Distance(p * new Vector2(1f, 2.2f), new Vector2(120, 212)) - 90f, Paint.Hex(0x4EA9DE));
        // Two ducks racing, with wakes.
        for (var d = 0; d < 2; d++)
        {
            var x = 70f + d * 70f;
            var y = 90f + d * 6f;
            c.Line(new(x - 34, y + 10), new(x - 8, y + 10), 3, Palette.White.WithAlpha(200));
            c.RoundedRect(new(x - 16, y - 6), new(x + 18, y + 12), 9, d == 0 ? Palette.White : Palette.ChickYellow);
            c.Circle(new(x + 16, y - 12), 9, d == 0 ? Paint.Hex(0x2E8B57) : Palette.ChickYellow);
            c.Polygon([new(x + 24, y - 14), new(x + 34, y - 10), new(x + 24, y - 7)], Palette.Beak);
            c.Circle(new(x + 18, y - 14), 1.8f, Palette.Ink);
        }
        return c.ToTexture("promo-duck-pond-dash");
    }

    private static TextureData TractorTown()
    {
        var c = Frame(Paint.Hex(0xFFC98A), Palette.Dirt.Mix(Palette.Grass, 0.4f));
        // A red tractor with a big back wheel, a cab and a puff of smoke.
        var red = Paint.Hex(0xD9443A);
        c.RoundedRect(new(70, 50), new(160, 84), 8, red);
        c.RoundedRect(new(78, 22), new(118, 54), 6, red.Shade(-0.15f));
        c.RoundedRect(new(84, 28), new(112, 46), 4, Paint.Hex(0xBFE6F5));
        c.RoundedRect(new(140, 30), new(148, 52), 3, Palette.StoneDark);
        c.Circle(new(150, 20), 7, Palette.White.WithAlpha(200)).Circle(new(160, 12), 5, Palette.White.WithAlpha(170));
        c.Circle(new(92, 88), 24, Palette.Ink).Circle(new(92, 88), 11, Palette.Stone);
        c.Circle(new(150, 94), 15, Palette.Ink).Circle(new(150, 94), 7, Palette.Stone);
        return c.ToTexture("promo-tractor-town");
    }
}

using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Ui;

/// <summary>
/// Full-screen pictures behind the flat screens (level grid, loading, shop): a soft sky that fades into rolling
/// meadow hills. Made once on first use.
/// </summary>
public static class Backdrops
{
    private const int Width = 256;
    private const int Height = 144;

    private static readonly Made<TextureData> MeadowPicture = new(() => Meadow("backdrop-meadow", Paint.Hex(0x8FD3F4), Paint.Hex(0xE4F6FF)));
    private static readonly Made<TextureData> SunsetPicture = new(() => Meadow("backdrop-sunset", Paint.Hex(0xFFB870), Paint.Hex(0xFFE9C4)));

    /// <summary>Blue sky over green hills.</summary>
    public static TextureData Daytime => MeadowPicture.Value;

    /// <summary>Warm evening sky over green hills.</summary>
    public static TextureData Evening => SunsetPicture.Value;

    private static TextureData Meadow(string name, Paint skyTop, Paint skyLow)
    {
        var canvas = new TextureCanvas(Width, Height).Fill((_, y) => skyTop.Mix(skyLow, y / Height));
        canvas.Circle(new System.Numerics.Vector2(206, 34), 16, Paint.Hex(0xFFF4B0));
        for (var cloud = 0; cloud < 3; cloud++)
        {
            var cx = 40f + cloud * 70f;
            var cy = 26f + cloud % 2 * 14f;
            canvas.Circle(new(cx, cy), 9, Palette.White.WithAlpha(220)).Circle(new(cx + 10, cy - 4), 11, Palette.White.WithAlpha(220))
                  .Circle(new(cx + 21, cy), 8, Palette.White.WithAlpha(220));
        }
        canvas.Shape(p => 98f + 10f * MathF.Sin(p.X / 30f) - p.Y, Palette.Grass.Shade(0.15f));
        canvas.Shape(p => 114f + 8f * MathF.Sin(p.X / 22f + 2f) - p.Y, Palette.Grass);
        canvas.Shape(p => 128f + 5f * MathF.Sin(p.X / 17f + 4f) - p.Y, Palette.GrassDark);
        return canvas.ToTexture(name);
    }
}

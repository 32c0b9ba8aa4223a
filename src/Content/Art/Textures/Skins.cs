using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>
/// The chickens' coats. <see cref="HenFeathers"/> and <see cref="RoosterFeathers"/> are the two everyday looks
/// (in that order in <see cref="PlayerTextures"/>); <see cref="All"/> are the five coats sold in the shop, each
/// unmistakable at a glance. Every coat is 128×128, tiles around the body, and is made once on first use.
/// </summary>
public static class Skins
{
    private const int Size = 128;

    private static readonly Made<TextureData> Hen = new(() => Coat("hen-feathers", 8, 11, (uv, luck) =>
        Palette.HenFeather.Mix(Palette.HenCream, Smooth(0.55f, 0.95f, uv.Y)).Shade((luck - 0.5f) * 0.16f)));

    private static readonly Made<TextureData> Rooster = new(() => Coat("rooster-feathers", 8, 12, (uv, luck) =>
    {
        var body = Palette.RoosterRed.Mix(Palette.PlumeGreen, Smooth(0.7f, 1f, uv.Y));
        return body.Mix(Palette.RoosterGold, 1 - Smooth(0.1f, 0.4f, uv.Y)).Shade((luck - 0.5f) * 0.2f);
    }));

    private static readonly Made<IReadOnlyList<Skin>> Shop = new(() =>
    [
        new Skin("Golden", Coat("skin-golden", 8, 21, (uv, luck) =>
            Paint.Hex(0xF2B829).Mix(Paint.Hex(0xFFE680), 0.5f + 0.5f * MathF.Sin(uv.X * MathF.Tau * 2 + uv.Y * 9)).Shade((luck - 0.5f) * 0.2f), 0.35f), Paint.Hex(0xF2C230)),
        new Skin("Speckled", Speckled(), Paint.Hex(0xD8D4CC)),
        new Skin("Black", Coat("skin-black", 8, 23, (uv, luck) =>
            Paint.Hex(0x22252E).Mix(Paint.Hex(0x2F5A63), luck * 0.6f * (1 - uv.Y)), -0.6f), Paint.Hex(0x2A2D36)),
        new Skin("Snow White", Coat("skin-snow-white", 8, 24, (_, luck) =>
            Paint.Hex(0xFFFFFF).Mix(Paint.Hex(0xDDE7F2), luck * 0.5f), 0.18f), Paint.Hex(0xF4F8FF)),
        new Skin("Rainbow", Coat("skin-rainbow", 8, 25, (uv, _) =>
            Hue(uv.Y * 1.2f + uv.X * 0.25f), 0.2f), Paint.Hex(0xE86BD0)),
    ]);

    /// <summary>The hen's everyday coat: warm russet back, cream belly.</summary>
    public static TextureData HenFeathers => Hen.Value;

    /// <summary>The rooster's everyday coat: golden hackles, red back, dark green underside.</summary>
    public static TextureData RoosterFeathers => Rooster.Value;

    /// <summary>The two everyday looks in the order the level controller expects: the hen's, then the rooster's.</summary>
    public static IReadOnlyList<TextureData> PlayerTextures => [Hen.Value, Rooster.Value];

    /// <summary>The five shop coats, in shop order: Golden, Speckled, Black, Snow White, Rainbow.</summary>
    public static IReadOnlyList<Skin> All => Shop.Value;

    private static TextureData Coat(string name, int across, uint seed, Func<Vector2, float, Paint> colour, float edge = 0.28f) =>
        FeatherPattern.Paint(Size, across, seed, colour, edge).ToTexture(name);

    private static TextureData Speckled()
    {
        var canvas = FeatherPattern.Paint(Size, 8, 22, (_, luck) => Paint.Hex(0xECE8E0).Shade((luck - 0.5f) * 0.1f), 0.2f);
        var noise = new Noise(22);
        for (var i = 0; i < 140; i++)
        {
            var centre = new Vector2(noise.Range(0, Size), noise.Range(0, Size));
            var radius = noise.Range(1.2f, 3.2f);
            var ink = noise.Next() < 0.7f ? Paint.Hex(0x2A2A30) : Paint.Hex(0x8A6A4A);
            // Drawn with its wrapped copies so the speckles tile.
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    canvas.Circle(centre + new Vector2(dx * Size, dy * Size), radius, ink);
        }
        return canvas.ToTexture("skin-speckled");
    }

    private static Paint Hue(float turns)
    {
        var h = (turns % 1 + 1) % 1 * 6;
        var x = 1 - MathF.Abs(h % 2 - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        // Soft, not neon: lift towards white.
        return new Paint((byte)(80 + r * 175), (byte)(80 + g * 175), (byte)(80 + b * 175));
    }

    private static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}

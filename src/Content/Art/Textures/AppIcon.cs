using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>The game's icon: the hen's head in profile on a round sky-blue badge, made once on first use.</summary>
public static class AppIcon
{
    /// <summary>Side of the square icon in pixels (desktops scale it down from here).</summary>
    public const int Size = 128;

    private static readonly Made<TextureData> Picture = new(() =>
    {
        var c = new TextureCanvas(Size, Size);
        var m = new Vector2(64);
        c.Circle(m + new Vector2(0, 3), 60, Palette.Ink.WithAlpha(90)).Circle(m, 60, Palette.White).Circle(m, 54, Palette.Sky);
        // Comb, then head, beak and wattle, then the eye.
        c.Circle(new Vector2(52, 32), 11, Palette.Comb).Circle(new Vector2(66, 28), 12, Palette.Comb).Circle(new Vector2(79, 34), 10, Palette.Comb);
        c.Circle(new Vector2(62, 70), 34, Palette.White).Circle(new Vector2(54, 98), 26, Palette.White);
        c.Polygon([new(92, 58), new(116, 68), new(92, 78)], Palette.Beak);
        c.Circle(new Vector2(90, 88), 8, Palette.Comb);
        c.Circle(new Vector2(76, 60), 7, Palette.Ink).Circle(new Vector2(78, 58), 2.5f, Palette.White);
        return c.ToTexture("app-icon");
    });

    /// <summary>The icon picture (RGBA, row 0 at the top).</summary>
    public static TextureData Texture => Picture.Value;
}

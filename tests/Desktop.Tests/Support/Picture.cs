using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>A read-back frame: RGBA pixels with row 0 at the top, and where world points land on it.</summary>
internal sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public (int R, int G, int B) At(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>The average colour of a small square around a point (smooths edges and dithering).</summary>
    public (int R, int G, int B) Around(Vector2 p, int half = 3)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var y = (int)p.Y - half; y <= (int)p.Y + half; y++)
            for (var x = (int)p.X - half; x <= (int)p.X + half; x++)
            {
                var c = At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    public static float Brightness((int R, int G, int B) c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>How many different colours the picture has (a blank frame has one or two).</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4 * 7) seen.Add(rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16));
        return seen.Count;
    }

    /// <summary>Counts the pixels inside a rectangle that satisfy <paramref name="test"/>.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    /// <summary>Where a world point appears in a window of this size seen through <paramref name="camera"/>.</summary>
    public Vector2 Project(ViewCamera camera, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), camera.ViewProjection(Width / (float)Height));
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector2((ndc.X * 0.5f + 0.5f) * Width, (0.5f - ndc.Y * 0.5f) * Height);
    }
}

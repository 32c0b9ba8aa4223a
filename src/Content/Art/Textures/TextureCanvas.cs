using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>
/// A small RGBA painting surface for generated textures and sprites. Shapes are drawn with a one-pixel soft edge
/// and blended over what is there; the result is handed over as <see cref="TextureData"/>.
/// </summary>
public sealed class TextureCanvas
{
    private readonly float[] r;
    private readonly float[] g;
    private readonly float[] b;
    private readonly float[] a;

    public TextureCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        r = Buffers.Zeroed(width * height);
        g = Buffers.Zeroed(width * height);
        b = Buffers.Zeroed(width * height);
        a = Buffers.Zeroed(width * height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints every pixel from a function of its coordinates (pixel centres, 0..Width, 0..Height).</summary>
    public TextureCanvas Fill(Func<float, float, Paint> shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Set(x, y, shader(x + 0.5f, y + 0.5f), 1f);
        return this;
    }

    /// <summary>Paints every pixel one colour.</summary>
    public TextureCanvas Fill(Paint paint) => Fill((_, _) => paint);

    /// <summary>Blends <paramref name="paint"/> over the pixel at (x, y) with extra coverage 0..1; outside pixels are ignored.</summary>
    public void Blend(int x, int y, Paint paint, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Set(x, y, paint, coverage);
    }

    /// <summary>
    /// Blends a shape given by its signed distance (negative inside, in pixels) over the whole canvas,
    /// anti-aliased over one pixel. All the shapes below are this with a distance function.
    /// </summary>
    public TextureCanvas Shape(Func<Vector2, float> distance, Paint paint, float softness = 1f) =>
        ShapeWithin(Vector2.Zero, new Vector2(Width, Height), distance, paint, softness);

    /// <summary><see cref="Shape"/> for a shape known to lie inside the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public TextureCanvas ShapeWithin(Vector2 min, Vector2 max, Func<Vector2, float> distance, Paint paint, float softness = 1f)
    {
        ArgumentNullException.ThrowIfNull(distance);
        var pad = softness + 1;
        var x0 = Math.Max(0, (int)MathF.Floor(min.X - pad));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y - pad));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(max.X + pad));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(max.Y + pad));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var coverage = Math.Clamp(0.5f - d / softness, 0f, 1f);
                if (coverage > 0) Set(x, y, paint, coverage);
            }
        return this;
    }

    /// <summary>A filled disc.</summary>
    public TextureCanvas Circle(Vector2 centre, float radius, Paint paint, float softness = 1f) =>
        ShapeWithin(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, paint, softness);

    /// <summary>A ring of <paramref name="thickness"/> centred on <paramref name="radius"/>.</summary>
    public TextureCanvas Ring(Vector2 centre, float radius, float thickness, Paint paint) =>
        ShapeWithin(centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness),
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2, paint);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/>.</summary>
    public TextureCanvas RoundedRect(Vector2 min, Vector2 max, float radius, Paint paint) =>
        ShapeWithin(min, max, p => RoundedRectDistance(p, min, max, radius), paint);

    /// <summary>A straight stroke between two points with round ends.</summary>
    public TextureCanvas Line(Vector2 from, Vector2 to, float thickness, Paint paint) =>
        ShapeWithin(Vector2.Min(from, to) - new Vector2(thickness), Vector2.Max(from, to) + new Vector2(thickness),
            p => SegmentDistance(p, from, to) - thickness / 2, paint);

    /// <summary>A filled convex or concave polygon (even-odd rule) through <paramref name="points"/>.</summary>
    public TextureCanvas Polygon(Vector2[] points, Paint paint) =>
        ShapeWithin(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max), p => PolygonDistance(p, points), paint);

    /// <summary>The picture as texture data (row 0 at the top).</summary>
    public TextureData ToTexture(string name)
    {
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < r.Length; i++)
        {
            rgba[i * 4] = ToByte(r[i]);
            rgba[i * 4 + 1] = ToByte(g[i]);
            rgba[i * 4 + 2] = ToByte(b[i]);
            rgba[i * 4 + 3] = ToByte(a[i]);
        }
        return new TextureData(name, Width, Height, rgba);
    }

    /// <summary>Distance from <paramref name="p"/> to a rounded rectangle, negative inside.</summary>
    public static float RoundedRectDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2 - new Vector2(radius);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance from <paramref name="p"/> to a polygon's outline, negative inside.</summary>
    public static float PolygonDistance(Vector2 p, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            best = MathF.Min(best, SegmentDistance(p, points[j], points[i]));
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        }
        return inside ? -best : best;
    }

    private void Set(int x, int y, Paint paint, float coverage)
    {
        var i = y * Width + x;
        var alpha = paint.A / 255f * coverage;
        var keep = 1 - alpha;
        var outA = alpha + a[i] * keep;
        if (outA <= 0)
        {
            r[i] = g[i] = b[i] = a[i] = 0;
            return;
        }
        r[i] = (paint.R / 255f * alpha + r[i] * a[i] * keep) / outA;
        g[i] = (paint.G / 255f * alpha + g[i] * a[i] * keep) / outA;
        b[i] = (paint.B / 255f * alpha + b[i] * a[i] * keep) / outA;
        a[i] = outA;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

namespace CoopFamily.Content.Art;

/// <summary>An sRGB colour with alpha, as the art kit paints vertices and pixels.</summary>
public readonly record struct Paint(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The colour from a 0xRRGGBB literal, fully opaque.</summary>
    public static Paint Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Packed as 0xAABBGGRR (red in the low byte), the layout of <see cref="Platform.Rendering.Mesh.Colors"/>.</summary>
    public uint Packed => R | ((uint)G << 8) | ((uint)B << 16) | ((uint)A << 24);

    /// <summary>This colour moved towards <paramref name="other"/> by <paramref name="t"/> (0..1), alpha included.</summary>
    public Paint Mix(Paint other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Paint(Lerp(R, other.R, t), Lerp(G, other.G, t), Lerp(B, other.B, t), Lerp(A, other.A, t));
    }

    /// <summary>Brighter (positive) or darker (negative) by a fraction of the way to white or black.</summary>
    public Paint Shade(float amount) => amount >= 0 ? Mix(new Paint(255, 255, 255, A), amount) : Mix(new Paint(0, 0, 0, A), -amount);

    /// <summary>The same colour with another alpha.</summary>
    public Paint WithAlpha(byte alpha) => this with { A = alpha };

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}

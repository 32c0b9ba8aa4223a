namespace CoopFamily.Content.Art;

/// <summary>
/// Deterministic randomness for the art: the same seed gives the same numbers on every run and every machine,
/// so every texture and sound comes out byte for byte the same.
/// </summary>
public struct Noise
{
    private ulong state;

    /// <param name="seed">Any number; equal seeds give equal sequences.</param>
    public Noise(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0xD1B54A32D192ED03UL;

    /// <summary>The next number in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    /// <summary>The next number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>The next whole number in [0, <paramref name="count"/>).</summary>
    public int Below(int count) => (int)(Next() * count) % Math.Max(1, count);

    /// <summary>The next 64 random bits (SplitMix64).</summary>
    public ulong NextBits()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a lattice point.</summary>
    public static float Hash(int x, int y, uint seed)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Smooth value noise in [0, 1) at (<paramref name="x"/>, <paramref name="y"/>) in lattice cells, repeating every
    /// <paramref name="period"/> cells so that tiled textures have no seams.
    /// </summary>
    public static float Value(float x, float y, int period, uint seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var sx = fx * fx * (3 - 2 * fx);
        var sy = fy * fy * (3 - 2 * fy);
        float At(int i, int j) => Hash(Wrap(i, period), Wrap(j, period), seed);
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * sx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * sx;
        return top + (bottom - top) * sy;
    }

    /// <summary>Several octaves of <see cref="Value"/>, each twice as fine and half as strong; tiles like its first octave.</summary>
    public static float Fractal(float x, float y, int period, uint seed, int octaves = 3)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, period, seed + (uint)o) * weight;
            total += weight;
            x *= 2;
            y *= 2;
            period *= 2;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private static int Wrap(int v, int period) => period <= 0 ? v : ((v % period) + period) % period;
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>Everything a merged mesh is drawn with: only props that agree on all of it share one.</summary>
internal readonly struct BatchLook(Texture2D texture, Color color, bool unlit, bool twoSided) : IEquatable<BatchLook>
{
    public Texture2D Texture { get; } = texture;

    public Color Color { get; } = color;

    public bool Unlit { get; } = unlit;

    public bool TwoSided { get; } = twoSided;

    public bool Equals(BatchLook other) =>
        Texture.Id == other.Texture.Id && Packed == other.Packed && Unlit == other.Unlit && TwoSided == other.TwoSided;

    public override bool Equals(object? obj) => obj is BatchLook other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Texture.Id, Packed, Unlit, TwoSided);

    private uint Packed => (uint)(Color.R | (Color.G << 8) | (Color.B << 16) | (Color.A << 24));
}

/// <summary>
/// Which props merge together: one look in one square cell of the ground, or (for the sun's shadow map, which
/// needs no look) every caster of the cell.
/// </summary>
internal readonly record struct BatchKey(BatchLook Look, bool Shadow, int CellX, int CellZ);

using System.Numerics;

namespace CoopFamily.Platform.UI;

/// <summary>
/// An axis-aligned rectangle of the user interface. Origin at the top-left, y grows downwards; for a screen canvas
/// the units are window pixels, for a world-space canvas they are the canvas's own units.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when <paramref name="point"/> lies inside (left and top edges included, right and bottom excluded).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The point at a normalised position inside the rectangle ((0, 0) top-left, (1, 1) bottom-right).</summary>
    public Vector2 PointAt(Vector2 normalised) => new(X + Width * normalised.X, Y + Height * normalised.Y);

    public override string ToString() => FormattableString.Invariant($"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})");
}

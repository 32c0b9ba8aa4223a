using System.Numerics;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// A capsule along the object's own up axis: <see cref="Height"/> from end to end, caps included.
/// A height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius in the object's own units (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>Full height in the object's own units, caps included (2 by default).</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override Shape ComputeShape()
    {
        var scale = WorldScale();
        var r = radius * MathF.Max(scale.X, scale.Z);
        var half = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var c = Transform.TransformPoint(Center);
        var up = Transform.Up * half;
        return Shape.Capsule(c - up, c + up, r);
    }
}

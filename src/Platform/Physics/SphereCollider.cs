using System.Numerics;

namespace CoopFamily.Platform.Physics;

/// <summary>A ball; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's own units (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override Shape ComputeShape()
    {
        var scale = WorldScale();
        var c = Transform.TransformPoint(Center);
        return Shape.Capsule(c, c, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

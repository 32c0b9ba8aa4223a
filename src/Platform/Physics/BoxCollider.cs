using System.Numerics;

namespace CoopFamily.Platform.Physics;

/// <summary>A box, turned with its object and scaled by it. <see cref="Size"/> is the full size in the object's own units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full size along the object's own axes (1, 1, 1 by default).</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override Shape ComputeShape()
    {
        var scale = WorldScale();
        return Shape.Box(Transform.TransformPoint(Center), Transform.Rotation, size * scale * 0.5f);
    }
}

using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Physics;

/// <summary>A collider's form in world space, recomputed when its transform moves.</summary>
internal struct Shape
{
    public ShapeKind Kind;

    /// <summary>Box: centre, rotation and half sizes.</summary>
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;

    /// <summary>Capsule: the end points of its core segment and its radius.</summary>
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    public BoundingBox Bounds;

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new Shape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = Vector3.Abs(halfExtents) };
        // The world extent of a rotated box: each world axis sees the absolute projections of the box axes.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = shape.HalfExtents;
        var extent = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        shape.Bounds = new BoundingBox(center - extent, center + extent);
        return shape;
    }

    public static Shape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Shape
        {
            Kind = ShapeKind.Capsule,
            A = a,
            B = b,
            Center = (a + b) * 0.5f,
            Rotation = Quaternion.Identity,
            Radius = radius,
            Bounds = new BoundingBox(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }
}

using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>The six planes of a view volume, for keeping what the camera cannot see off the GPU.</summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>Planes of a System.Numerics view-projection matrix (row vectors, depth 0..1), normals pointing in.</summary>
    public Frustum(Matrix4x4 m)
    {
        left = Normalized(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Normalized(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Normalized(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Normalized(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Normalized(m.M13, m.M23, m.M33, m.M43);
        far = Normalized(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False only when the box lies wholly outside one of the planes (so a box on an edge counts as seen).</summary>
    public bool Intersects(Vector3 center, Vector3 extents) =>
        Inside(left, center, extents) && Inside(right, center, extents) && Inside(bottom, center, extents)
        && Inside(top, center, extents) && Inside(near, center, extents) && Inside(far, center, extents);

    /// <summary>
    /// Whether anything the box throws a shadow on can be seen: the box swept along the sunlight's
    /// <paramref name="travel"/> direction (normalised) down to the height <paramref name="floor"/> meets the volume.
    /// Conservative: the sweep is taken as the box around it.
    /// </summary>
    public bool ShadowMeets(Vector3 center, Vector3 extents, Vector3 travel, float floor)
    {
        // The top of the box comes down last: its shadow reaches farthest.
        var length = travel.Y < -0.05f ? MathF.Min(MaxShadowLength, MathF.Max(0f, center.Y + extents.Y - floor) / -travel.Y) : MaxShadowLength;
        var half = travel * (length * 0.5f);
        return Intersects(center + half, extents + Vector3.Abs(half));
    }

    /// <summary>Longest shadow followed (a low sun): past this, fog and the shadow map's edge hide it.</summary>
    public const float MaxShadowLength = 200f;

    /// <summary>The world-space centre and half size of a local box moved by <paramref name="world"/>.</summary>
    public static (Vector3 Center, Vector3 Extents) WorldBox(Vector3 localMin, Vector3 localMax, Matrix4x4 world)
    {
        var center = Vector3.Transform((localMin + localMax) * 0.5f, world);
        var e = (localMax - localMin) * 0.5f;
        var extents = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return (center, extents);
    }

    private static bool Inside(Plane plane, Vector3 center, Vector3 extents)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
        return Vector3.Dot(n, center) + plane.D >= -reach;
    }

    private static Plane Normalized(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));
}

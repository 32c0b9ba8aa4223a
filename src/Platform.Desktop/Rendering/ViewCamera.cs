using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>A perspective view: where the eye is, where it looks, its vertical field of view and clip range.</summary>
public record struct ViewCamera(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView = 60f, float Near = 0.1f, float Far = 400f)
{
    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>, Y up.</summary>
    public static ViewCamera Looking(Vector3 position, Vector3 target, float fieldOfView = 60f) =>
        new(position, target, Vector3.UnitY, fieldOfView);

    /// <summary>The unit vector from the eye toward the target (forward when they coincide).</summary>
    public readonly Vector3 Forward
    {
        get
        {
            var d = Target - Position;
            return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
        }
    }

    /// <summary>View × projection in System.Numerics' row-vector convention, for culling and picking.</summary>
    public readonly Matrix4x4 ViewProjection(float aspect)
    {
        var up = MathF.Abs(Vector3.Dot(Vector3.Normalize(Up), Forward)) > 0.999f ? Vector3.UnitZ : Up;
        var view = Matrix4x4.CreateLookAt(Position, Position + Forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            Math.Clamp(FieldOfView, 1f, 170f) * MathF.PI / 180f, Math.Max(aspect, 1e-3f), Math.Max(Near, 1e-4f), Math.Max(Far, Near + 1e-3f));
        return view * projection;
    }
}

using System.Numerics;

namespace CoopFamily.Content.Art.Meshes;

/// <summary>Where a shape sits inside the mesh being built: scale, then rotation, then translation.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>No offset, no turn, unit scale.</summary>
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>A shape moved to a point.</summary>
    public static Pose At(float x, float y, float z) => new(new Vector3(x, y, z), Quaternion.Identity, Vector3.One);

    /// <summary>A shape moved to a point.</summary>
    public static Pose At(Vector3 position) => new(position, Quaternion.Identity, Vector3.One);

    /// <summary>This pose turned by Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Pose Turned(float pitchX, float yawY = 0f, float rollZ = 0f) =>
        this with { Rotation = Quaternion.CreateFromYawPitchRoll(Rad(yawY), Rad(pitchX), Rad(rollZ)) * Rotation };

    /// <summary>This pose stretched along its local axes.</summary>
    public Pose Scaled(float x, float y, float z) => this with { Scale = Scale * new Vector3(x, y, z) };

    /// <summary>This pose stretched evenly.</summary>
    public Pose Scaled(float s) => this with { Scale = Scale * s };

    /// <summary>The placement as a matrix (row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> expects).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;
}

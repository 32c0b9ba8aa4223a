using System.Numerics;

namespace CoopFamily.Platform.Mathematics;

/// <summary>The vector helpers the game uses: move toward, interpolate, face a point.</summary>
public static class VectorMath
{
    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDistance"/>; never overshoots.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-7f) return target;
        return current + delta / distance * maxDistance;
    }

    /// <summary>Moves a number toward a target by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Linear interpolation with <paramref name="t"/> clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Linear interpolation with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// The rotation whose forward (+Z) points along <paramref name="forward"/> with +Y kept up.
    /// Returns identity for a zero direction.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        var upAxis = up ?? Vector3.UnitY;
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(upAxis, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Vector3.UnitX, z); // looking straight up or down
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A rotation about +Y by <paramref name="degrees"/> (positive turns +Z toward +X).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>Rotation from Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public static Quaternion Euler(float pitchX, float yawY, float rollZ) =>
        Quaternion.CreateFromYawPitchRoll(yawY * MathF.PI / 180f, pitchX * MathF.PI / 180f, rollZ * MathF.PI / 180f);

    /// <summary>The yaw in degrees of a direction on the ground plane (0 along +Z, 90 along +X).</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>Distance on the ground plane (y ignored).</summary>
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

using System.Numerics;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Bot;

/// <summary>
/// Turns "go towards this point" into the player's controls. The hen takes the follow camera's heading while she
/// moves and walks along her facing, so the bot swings the camera towards the point (at a rate a viewer can follow)
/// and pushes the stick: all the way (a run) while the way ahead is long and she faces it, gently while she still
/// turns or is nearly there.
/// </summary>
public sealed class Steering
{
    /// <summary>How fast the bot swings the camera, degrees per second.</summary>
    public float CameraTurnRate { get; set; } = 360f;

    /// <summary>The stick's push for walking (below a run).</summary>
    public float WalkPush { get; set; } = 0.8f;

    /// <summary>Closer than this to the end of the way, she walks instead of running.</summary>
    public float SlowDownDistance { get; set; } = 3.5f;

    /// <summary>The smallest push the stick answers to (she turns only while the stick is pushed).</summary>
    public float CreepPush { get; set; } = 0.25f;

    /// <summary>
    /// Sets <paramref name="controls"/> to head from <paramref name="position"/>, facing <paramref name="forward"/>, to
    /// <paramref name="waypoint"/>; <paramref name="remaining"/> is the length of the way left to the goal.
    /// </summary>
    public void Toward(BotControls controls, float cameraYaw, Vector3 position, Vector3 forward, Vector3 waypoint, float remaining, float dt)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var to = waypoint - position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        var wanted = VectorMath.YawOf(to);
        controls.CameraYaw = TurnTowards(cameraYaw, wanted, dt);
        var facingError = MathF.Abs(DeltaAngle(VectorMath.YawOf(forward), wanted));
        controls.StickY = facingError > 70f ? CreepPush
            : facingError > 30f ? WalkPush * 0.6f
            : remaining > SlowDownDistance ? 1f : WalkPush;
    }

    /// <summary>Turns to face <paramref name="point"/> without going anywhere (a creep forward lets her turn).</summary>
    /// <returns>The facing error left, degrees.</returns>
    public float Face(BotControls controls, float cameraYaw, Vector3 position, Vector3 forward, Vector3 point, float dt)
    {
        ArgumentNullException.ThrowIfNull(controls);
        var to = point - position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return 0f;
        var wanted = VectorMath.YawOf(to);
        controls.CameraYaw = TurnTowards(cameraYaw, wanted, dt);
        var facingError = MathF.Abs(DeltaAngle(VectorMath.YawOf(forward), wanted));
        if (facingError > 8f) controls.StickY = CreepPush;
        return facingError;
    }

    private float TurnTowards(float current, float wanted, float dt)
    {
        var step = CameraTurnRate * MathF.Max(dt, 1f / 60f);
        return current + Math.Clamp(DeltaAngle(current, wanted), -step, step);
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, degrees in −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}

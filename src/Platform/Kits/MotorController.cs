using CoopFamily.Platform.Input;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The character motor's input controller, on the played character. It carries the nominal walk and sprint speeds
/// that the game reads and rewrites (mud, companions) but that move nobody, sets <see cref="Sprint"/> from the devices every frame (Shift, the
/// gamepad's left stick click, or the left stick pushed all the way), and turns the character smoothly to the follow
/// camera's heading while the player steers, so that "Vertical" walks away from the camera and "Horizontal" steps
/// sideways. It never moves the character.
/// </summary>
[ExecutionOrder(-50)]
public sealed class MotorController : Component, IFrameStep
{
    /// <summary>
    /// The walk speed the game compares against and saves (a companion walks, rather than runs, at most this fast).
    /// It moves nobody: the character's own mover has the speed she really walks at.
    /// </summary>
    public float NominalWalkSpeed = 3f;

    /// <summary>The sprint speed the game saves and rewrites; like <see cref="NominalWalkSpeed"/>, it moves nobody.</summary>
    public float NominalSprintSpeed = 6f;

    /// <summary>True while the player asks to sprint (set by this controller each frame).</summary>
    public bool Sprint;

    /// <summary>The camera whose heading the character takes; found in the scene when not set.</summary>
    public FollowCamera? Camera;

    /// <summary>Turning speed, degrees per second.</summary>
    public float TurnSpeed = 540f;

    /// <summary>Turns only while an axis is pushed (so orbiting the camera around a resting hen leaves her be).</summary>
    public bool TurnOnlyWhileMoving = true;

    public Key[] SprintKeys = [Key.LeftShift, Key.RightShift];

    public PadButton SprintPadButton = PadButton.LeftStick;

    /// <summary>When true, the sprint keys and gamepad buttons are the player's sprint bindings (the input kit's) instead of the two above.</summary>
    public bool FollowsBindings;

    /// <summary>A gamepad stick pushed at least this far sprints.</summary>
    public float FullDeflection = 0.95f;

    public void FrameStep()
    {
        var world = World;
        var input = world.Input;
        var bindings = FollowsBindings ? InputKit.Of(world)?.Bindings : null;
        var sprint = false;
        if (bindings is null)
        {
            sprint = input.IsHeld(SprintPadButton);
            foreach (var key in SprintKeys) sprint |= input.IsHeld(key);
        }
        else
        {
            foreach (var key in bindings.KeysFor(InputAction.Sprint)) sprint |= input.IsHeld(key);
            foreach (var button in bindings.PadsFor(InputAction.Sprint)) sprint |= input.IsHeld(button);
        }
        if (input.PadConnected)
        {
            var x = input.Axis(PadAxis.LeftX);
            var y = input.Axis(PadAxis.LeftY);
            sprint |= MathF.Sqrt(x * x + y * y) >= FullDeflection;
        }
        Sprint = sprint;

        if (!Camera.Exists()) Camera = world.FindComponent<FollowCamera>();
        if (Camera is null) return;
        if (TurnOnlyWhileMoving && InputKit.Of(world) is { } kit
            && kit.GetAxis(InputNames.Horizontal) == 0f && kit.GetAxis(InputNames.Vertical) == 0f) return;

        var current = VectorMath.YawOf(Transform.Forward);
        var step = TurnSpeed * world.Time.DeltaTime;
        var delta = DeltaAngle(current, Camera.Yaw);
        var next = current + Math.Clamp(delta, -step, step);
        Transform.Rotation = VectorMath.Yaw(next);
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

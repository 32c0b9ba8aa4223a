using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Moves the hen with the joystick through her character mover: on the ground "Vertical" walks along her facing and
/// "Horizontal" steps sideways (positive to her right) at <see cref="speed"/>, and a held "Jump" lifts her at
/// <see cref="jumpSpeed"/>, so holding it jumps again at each landing. In the air the last ground velocity carries
/// on while her own <see cref="gravity"/> pulls her down. It never turns her: her heading comes from the motor kit.
/// <para>Expects a character mover on the same object.</para>
/// </summary>
public sealed class PlayerMove : Component, IFrameStep
{
    /// <summary>Ground speed, units per second: the one she really moves at. The mud rewrites it; the companions follow at it.</summary>
    public float speed = 6f;

    /// <summary>Upward speed given by a jump, units per second.</summary>
    public float jumpSpeed = 8f;

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float gravity = 20f;

    /// <summary>Current velocity in world space, units per second; kept from frame to frame.</summary>
    public Vector3 moveDirection;

    /// <summary>The character mover of the same object, taken at creation.</summary>
    public CharacterMover controller = null!;

    /// <summary>Creation call: takes the character mover.</summary>
    protected override void OnCreate() => controller = GetComponent<CharacterMover>()!;

    /// <summary>Frame step: reads the joystick and moves.</summary>
    public void FrameStep()
    {
        var kit = InputKit.Of(World);
        if (kit is null) Move(0f, 0f, false);
        else Move(kit.GetAxis(InputNames.Horizontal), kit.GetAxis(InputNames.Vertical), kit.GetButton(InputNames.Jump));
    }

    /// <summary>One frame of movement for the given stick and jump button.</summary>
    internal void Move(float horizontal, float vertical, bool jumpHeld)
    {
        if (controller.IsGrounded)
        {
            // Her right hand is local −X: a push to the right steps her to her right.
            moveDirection = Vector3.Transform(new Vector3(-horizontal, 0f, vertical), Transform.Rotation) * speed;
            if (jumpHeld) moveDirection.Y = jumpSpeed;
        }
        var dt = World.Time.DeltaTime;
        moveDirection.Y -= gravity * dt;
        controller.Move(moveDirection * dt);
    }
}

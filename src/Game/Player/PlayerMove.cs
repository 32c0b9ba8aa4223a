using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// Moves the hen with the joystick through her character mover: on the ground "Vertical" walks along her facing and
/// "Horizontal" steps sideways at <see cref="speed"/>, and a held "Jump" lifts her at <see cref="jumpSpeed"/>; in the
/// air the last ground velocity carries on while her own <see cref="gravity"/> pulls her down. It never turns her:
/// her heading comes from the motor kit's input controller.
/// </summary>
public sealed class PlayerMove : Component, IFrameStep
{
    /// <summary>Ground speed, units per second. The mud rewrites it; the companions follow at it.</summary>
    public float speed = 6f;

    /// <summary>Upward speed given by a jump, units per second.</summary>
    public float jumpSpeed = 8f;

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float gravity = 20f;

    /// <summary>Current velocity in world space, units per second; kept from frame to frame.</summary>
    public Vector3 moveDirection;

    /// <summary>Frame step: reads the joystick and moves.</summary>
    public void FrameStep()
    {
    }
}

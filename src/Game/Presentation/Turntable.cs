using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Presentation;

/// <summary>Turns its object slowly about the vertical axis, as a model shown off on a stand.</summary>
public sealed class Turntable : Component, IFrameStep
{
    /// <summary>Degrees per second.</summary>
    public float Speed = 30f;

    /// <summary>Where the turn starts, in degrees: 180 faces a camera the stand stands in front of.</summary>
    public float StartYaw = 180f;

    private float yaw = float.NaN;

    /// <summary>Turns on by the frame's real time, so the stand keeps turning while the game is paused.</summary>
    public void FrameStep()
    {
        if (float.IsNaN(yaw)) yaw = StartYaw;
        yaw = (yaw + Speed * World.Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = VectorMath.Yaw(yaw);
    }
}

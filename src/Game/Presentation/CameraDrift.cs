using System.Numerics;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Presentation;

/// <summary>
/// Lets a backdrop camera sway slowly to and fro around a point it keeps looking at, so the farm behind the menus
/// feels alive without ever drawing the eye away from the buttons.
/// </summary>
public sealed class CameraDrift : Component, IFrameStep
{
    /// <summary>The point looked at and swung around.</summary>
    public Vector3 Focus;

    /// <summary>Where the camera stands, relative to <see cref="Focus"/>, in the middle of its sway.</summary>
    public Vector3 Offset = new(0f, 2f, -6f);

    /// <summary>How far the sway turns either side, in degrees.</summary>
    public float SwayDegrees = 6f;

    /// <summary>Seconds for one full sway there and back.</summary>
    public float Period = 24f;

    /// <summary>Places the camera at its sway position for the current time.</summary>
    public void FrameStep() => Place(World.Time.UnscaledTime);

    /// <summary>Places the camera where the sway has it at <paramref name="seconds"/>.</summary>
    public void Place(double seconds)
    {
        var angle = SwayDegrees * MathF.Sin((float)(seconds / Period * Math.Tau));
        var position = Focus + Vector3.Transform(Offset, VectorMath.Yaw(angle));
        Transform.Position = position;
        Transform.Rotation = VectorMath.LookRotation(Focus - position);
    }

    protected override void OnCreate() => Place(0);
}

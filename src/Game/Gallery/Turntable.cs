using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Gallery;

/// <summary>Turns its object slowly about the vertical axis, so a model can be seen from every side.</summary>
public sealed class Turntable : Component, IFrameStep
{
    /// <summary>Degrees per second of game time.</summary>
    public float DegreesPerSecond = 20f;

    public void FrameStep()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * World.Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(turn * Transform.LocalRotation);
    }
}

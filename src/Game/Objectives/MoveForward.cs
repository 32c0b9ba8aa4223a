using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// Moves its object along a world axis at a constant speed, placing it directly (no physics).
/// Race rivals run on it; the finish line stops them by turning <see cref="Component.Enabled"/> off.
/// </summary>
public sealed class MoveForward : Component, IFrameStep
{
    /// <summary>Units per second.</summary>
    public float speed = 1f;

    /// <summary>True: along the world forward axis (0, 0, 1). False: along the world x axis (1, 0, 0).</summary>
    public bool forward;

    /// <summary>Each frame: position += axis × <see cref="speed"/> × frame time.</summary>
    public void FrameStep()
    {
        var axis = forward ? Vector3.UnitZ : Vector3.UnitX;
        Transform.Position += axis * speed * World.Time.DeltaTime;
    }
}

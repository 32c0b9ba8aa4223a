using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// Spins its object at a constant rate in its own frame: each frame by the Euler angles (90, 90, 0) × frame time ÷
/// <see cref="speed"/> degrees. The ball game spins the ball's model with it.
/// </summary>
public sealed class RotateCar : Component, IFrameStep
{
    /// <summary>Divisor of the spin rate; 4 gives (22.5, 22.5, 0) degrees per second.</summary>
    public float speed = 4f;

    /// <summary>One step of the spin, applied after the object's current rotation (its own frame).</summary>
    public void FrameStep()
    {
        var degrees = 90f * World.Time.DeltaTime / speed;
        Transform.LocalRotation *= VectorMath.Euler(degrees, degrees, 0f);
    }
}

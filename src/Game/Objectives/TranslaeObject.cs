using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// Moves its object along its own axes every frame. While moving forward it turns to face
/// <see cref="LookAtObject"/> after each step, so it curves in towards a moving target. The ball game carries
/// the ball with it and switches receivers by changing the target.
/// </summary>
public sealed class TranslaeObject : Component, IFrameStep
{
    /// <summary>Move along the object's own forward (local +Z), then face <see cref="LookAtObject"/>.</summary>
    public bool forward;

    /// <summary>Move along the object's own back (local −Z).</summary>
    public bool backward;

    /// <summary>Move towards the object's own left hand (local +X in our right-handed world).</summary>
    public bool left;

    /// <summary>Move towards the object's own right hand (local −X, <see cref="Transform.Right"/>).</summary>
    public bool right;

    /// <summary>Units per second.</summary>
    public float speed;

    /// <summary>The target to face while moving forward; may be empty.</summary>
    public SceneObject? LookAtObject;

    /// <summary>One step: forward (then turn to the target), backward, left, right, in that order.</summary>
    public void FrameStep()
    {
        var step = World.Time.DeltaTime * speed;
        if (forward)
        {
            MoveOwn(Vector3.UnitZ * step);
            if (LookAtObject.Exists()) Transform.LookAt(LookAtObject.Transform.Position);
        }
        if (backward) MoveOwn(-Vector3.UnitZ * step);
        if (left) MoveOwn(Vector3.UnitX * step);
        if (right) MoveOwn(-Vector3.UnitX * step);
    }

    private void MoveOwn(Vector3 localOffset) => Transform.Position += Vector3.Transform(localOffset, Transform.Rotation);
}

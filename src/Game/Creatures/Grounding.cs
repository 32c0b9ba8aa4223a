using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>Whether a creature's target stands on ground, which decides whether the creature turns to face it.</summary>
internal static class Grounding
{
    /// <summary>
    /// True when <paramref name="target"/>'s character mover stands on ground after its last move. A target without a
    /// mover, or one whose mover has not moved at all (eggs in a nest, a mate told to wait), stands where it was put:
    /// it counts as standing, so that the creatures hunting it still turn towards it.
    /// </summary>
    public static bool StandsOnGround(Transform target)
    {
        if (target.Object.GetComponent<CharacterMover>() is not { } mover) return true;
        return mover.IsGrounded || (mover.Flags == CollisionFlags.None && mover.Velocity == Vector3.Zero);
    }
}

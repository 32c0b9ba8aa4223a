using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// On the hen, beside her character mover: loose physics props she walks into get pushed along her direction of
/// motion, and a marked prop (<see cref="ScoreAdded"/>) spills, clears or burns on its first push.
/// Kinematic bodies and colliders without a body are left alone.
/// </summary>
public sealed class AddForce : Component
{
    /// <summary>How long the spilled pieces of a prop stay before the prop goes.</summary>
    public const float SpillSeconds = 3f;

    /// <summary>Factor from the hen's move direction to the pushed body's velocity.</summary>
    public float pushPower = 2f;
}

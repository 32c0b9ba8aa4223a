using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// A companion (the mate, a kid): follows the hen at her own speed within a radius that grows by 50 whenever she is
/// beyond it, turns to fight the nearest enemy whose squared distance is below <see cref="EnemyDetectDistance"/>,
/// approaches it, strikes it through <see cref="AllyAttackBehaviour"/> until it dies, then follows again.
/// Switched off, it leaves the companion where it stands.
/// </summary>
public sealed class PlayerFollow : Component, IFrameStep
{
    /// <summary>Added to <see cref="DetectDistance"/> each time the leader is at or beyond it.</summary>
    public const float RadiusGrowth = 50f;

    /// <summary>The leader to return to after a fight; captured from <see cref="Player"/> when not set.</summary>
    public Transform? TempPlayer;

    /// <summary>The model that plays the follow, approach and idle clips. Set by the scene.</summary>
    public SceneObject? mainModel;

    /// <summary>When set, faced instead of the leader while following.</summary>
    public SceneObject? LookAtWala;

    /// <summary>The leader being followed (the hen); emptied while an enemy is engaged.</summary>
    public Transform? Player;

    /// <summary>Follow speed; taken from the hen's <c>PlayerMove.speed</c> in every follow step.</summary>
    public float MoveSpeed = 1f;

    /// <summary>Follow distance: closer than this the companion waits.</summary>
    public float MinDist = 2f;

    /// <summary>Follow radius; grows by 50 whenever the leader is at or beyond it.</summary>
    public float DetectDistance;

    /// <summary>The engaged enemy.</summary>
    public Transform? Enemy;

    /// <summary>Approach speed towards the enemy, units per second.</summary>
    public float SpeedTowardsEnemy = 1f;

    /// <summary>Strike distance.</summary>
    public int EnemyMinDist = 2;

    /// <summary>Fight radius; also the squared-distance threshold of the enemy search.</summary>
    public float EnemyDetectDistance;

    /// <summary>Frame step: enemy search, follow, fight, return.</summary>
    public void FrameStep()
    {
    }
}

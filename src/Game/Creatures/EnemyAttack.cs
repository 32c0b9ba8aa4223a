using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// An enemy's strike: cross-fades its attack clip and casts a ray from 0.5 units above its position along its facing,
/// <see cref="hitRange"/> long. The first thing met is damaged when it is the hen ("Player") or a companion ("Ally").
/// <see cref="PlayerFind"/> paces the strikes by <see cref="attackwait"/>.
/// </summary>
public sealed class EnemyAttack : Component
{
    /// <summary>Height of the strike ray above the enemy's position.</summary>
    public const float RayHeight = 0.5f;

    /// <summary>Length of the strike ray, world units.</summary>
    public int hitRange = 1;

    /// <summary>Seconds between strikes while in range. Set by the scene.</summary>
    public float attackwait;

    /// <summary>Damage of one strike. Set by the scene.</summary>
    public int attackDamage;

    /// <summary>The object on which the strike plays the attack clip. Set by the scene.</summary>
    public SceneObject? mainModel;

    /// <summary>One strike.</summary>
    public void f_Attack()
    {
    }
}

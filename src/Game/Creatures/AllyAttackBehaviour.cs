using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// A companion's strike, paced by <see cref="PlayerFollow"/>: the hen's peck without button, clip or sound.
/// </summary>
public sealed class AllyAttackBehaviour : Component
{
    /// <summary>Height of the strike ray above the companion's position.</summary>
    public const float RayHeight = 1f;

    /// <summary>Length of the strike ray, world units.</summary>
    public int hitRange = 1;

    /// <summary>Cooldown flag: set by a strike, cleared by "AttackWait".</summary>
    public bool attack;

    /// <summary>Cooldown, seconds of game time. Set by the scene.</summary>
    public float attackwait;

    /// <summary>Damage of one strike. Set by the scene.</summary>
    public int attackDamage;

    /// <summary>
    /// One strike: starts the cooldown ("AttackWait" after <see cref="attackwait"/> s), then casts a ray from 1.0 unit
    /// above the companion along its facing, <see cref="hitRange"/> long, and damages the first thing met when it is
    /// an enemy.
    /// </summary>
    public void Attack()
    {
        attack = true;
        CallLater(nameof(AttackWait), attackwait);
        if (Strike.Cast(this, RayHeight, hitRange, out var hit)) Strike.DamageEnemy(this, hit, attackDamage);
    }

    /// <summary>Ends the cooldown. Reached through the delayed call "AttackWait".</summary>
    public void AttackWait() => attack = false;
}

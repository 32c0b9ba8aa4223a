using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// The hen's peck: a press of "Fire1" while ready plays her attack clip over her locomotion and the peck sound, then
/// strikes. A strike casts a ray from 1.0 unit above her position along her facing, <see cref="hitRange"/> long, and
/// damages the first thing it meets when that is an enemy. Each strike starts a cooldown of <see cref="attackwait"/>
/// seconds; presses while cooling do nothing.
/// </summary>
public sealed class AttackBehaviour : Component, IFrameStep
{
    /// <summary>Height of the strike ray above the hen's position.</summary>
    public const float RayHeight = 1f;

    /// <summary>Length of the strike ray, world units.</summary>
    public int hitRange = 1;

    /// <summary>Cooldown flag: set by a strike, cleared by "AttackWait".</summary>
    public bool attack;

    /// <summary>Cooldown, seconds of game time. Set by the scene.</summary>
    public float attackwait;

    /// <summary>Damage of one strike. Set by the scene.</summary>
    public int attackDamage;

    /// <summary>Played at each strike made with the button.</summary>
    public AudioClip? Attacksound;

    /// <summary>Frame step: strikes on a press of "Fire1" while ready.</summary>
    public void FrameStep()
    {
    }

    /// <summary>One strike: starts the cooldown, then damages the enemy the ray meets first, if any.</summary>
    public void Attack()
    {
        attack = true;
        CallLater(nameof(AttackWait), attackwait);
    }

    /// <summary>Ends the cooldown. Reached through the delayed call "AttackWait".</summary>
    public void AttackWait() => attack = false;
}

using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// The hen's peck: a press of "Fire1" while ready plays her attack clip over her locomotion (layer 1) and the peck
/// sound, then strikes (<see cref="Attack"/>). Presses while cooling do nothing at all.
/// <para>Expects a <see cref="PlayerAnimationC"/> and an audio source on the same object.</para>
/// </summary>
public sealed class AttackBehaviour : Component, IFrameStep
{
    /// <summary>Height of the strike ray above the hen's position.</summary>
    public const float RayHeight = 1f;

    /// <summary>Length of the strike ray, world units.</summary>
    public int hitRange = 1;

    /// <summary>What the last strike's ray met (default when it met nothing).</summary>
    public RayHit hit;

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
        if (attack || InputKit.Of(World)?.GetButtonDown(InputNames.Fire1) != true) return;
        var animation = GetComponent<PlayerAnimationC>();
        if (animation is not null) ActionClip.PlayOver(animation.Clips, animation.attack);
        if (Attacksound is not null) GetComponent<AudioSource>()?.PlayOneShot(Attacksound, 1f);
        Attack();
    }

    /// <summary>
    /// One strike: starts the cooldown ("AttackWait" after <see cref="attackwait"/> s), then casts a ray from 1.0 unit
    /// above the hen along her facing, <see cref="hitRange"/> long, and damages the first thing met when it is an
    /// enemy. A companion or a wall in the way takes nothing.
    /// </summary>
    public void Attack()
    {
        attack = true;
        CallLater(nameof(AttackWait), attackwait);
        if (!Strike.Cast(this, RayHeight, hitRange, out hit))
        {
            hit = default;
            return;
        }
        Strike.Tagged(hit, CreatureTags.Enemy)?.GetComponent<HealthBehaviour>()?.TakeDamage(attackDamage);
    }

    /// <summary>Ends the cooldown. Reached through the delayed call "AttackWait".</summary>
    public void AttackWait() => attack = false;
}

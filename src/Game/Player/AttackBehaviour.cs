using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Player;

/// <summary>
/// The hen's peck: a press of "Fire1" while ready plays her attack clip over her locomotion (layer 1) and the peck
/// sound, turns her to the nearest enemy in reach in front of her (aim help: a player rarely lines a scorpion up to
/// the degree), then strikes (<see cref="Attack"/>). Presses while cooling do nothing at all.
/// <para>Expects a <see cref="PlayerAnimationC"/> and an audio source on the same object.</para>
/// </summary>
public sealed class AttackBehaviour : Component, IFrameStep
{
    /// <summary>Height of the strike ray above the hen's position.</summary>
    public const float RayHeight = 1f;

    /// <summary>Length of the strike ray, world units.</summary>
    public int hitRange = 1;

    /// <summary>Turns her to the nearest enemy in reach before a peck (on unless a test switches it off).</summary>
    public bool AimHelp = true;

    /// <summary>Aim help turns her to an enemy at most this many degrees off her facing.</summary>
    public const float AimCone = 60f;

    /// <summary>Aim help looks this far past the ray's end, to the middle of a creature whose body the ray can reach.</summary>
    public const float AimSlack = 0.4f;

    /// <summary>How long after being struck a peck still turns to answer the striker, seconds of game time.</summary>
    public const float AnswerSeconds = 2f;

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
        if (AimHelp) FaceNearestEnemy();
        Attack();
    }

    private readonly List<SceneObject> enemies = [];

    /// <summary>
    /// Turns her to the nearest live enemy within the ray's reach and <see cref="AimCone"/> of her facing, if any; else to
    /// the one that has just struck her, if it is in reach.
    /// </summary>
    private void FaceNearestEnemy()
    {
        World.FindAllWithTag(SceneTags.Enemy, enemies);
        var position = Transform.Position;
        var facing = VectorMath.YawOf(Transform.Forward);
        var reach = hitRange + AimSlack;
        var best = reach * reach;
        var turnTo = float.NaN;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<HealthBehaviour>() is not { IsDead: false }) continue;
            var to = enemy.Transform.Position - position;
            to.Y = 0f;
            var squared = to.LengthSquared();
            if (squared > best || squared < 1e-4f) continue;
            var yaw = VectorMath.YawOf(to);
            if (MathF.Abs(MotorController.DeltaAngle(facing, yaw)) > AimCone) continue;
            best = squared;
            turnTo = yaw;
        }
        enemies.Clear();
        if (float.IsNaN(turnTo)) turnTo = YawToAttacker(reach);
        if (!float.IsNaN(turnTo)) Transform.Rotation = VectorMath.Yaw(turnTo);
    }

    /// <summary>
    /// With nothing in front of her, the enemy that struck her within the last <see cref="AnswerSeconds"/>, if it is
    /// still in reach, wherever it stands: a newcomer pecks back at what is biting her, even from behind.
    /// </summary>
    private float YawToAttacker(float reach)
    {
        if (GetComponent<PlayerHealthBehaviour>() is not { LastAttacker: { } attacker } health) return float.NaN;
        if (World.Time.Time - health.LastHitAt > AnswerSeconds || !attacker.Object.Exists()) return float.NaN;
        if (attacker.Object.GetComponent<HealthBehaviour>() is not { IsDead: false }) return float.NaN;
        var to = attacker.Position - Transform.Position;
        to.Y = 0f;
        var squared = to.LengthSquared();
        return squared > reach * reach || squared < 1e-4f ? float.NaN : VectorMath.YawOf(to);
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
        Strike.DamageEnemy(this, hit, attackDamage);
    }

    /// <summary>Ends the cooldown. Reached through the delayed call "AttackWait".</summary>
    public void AttackWait() => attack = false;
}

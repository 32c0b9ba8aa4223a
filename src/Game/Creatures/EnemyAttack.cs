using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// An enemy's strike (<see cref="f_Attack"/>), paced by <see cref="PlayerFind"/> every <see cref="attackwait"/> seconds
/// in range.
/// <para>Expects an <see cref="EnemyAnimations"/> on the same object.</para>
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

    /// <summary>The object on which the strike cross-fades the attack clip. Set by the scene.</summary>
    public SceneObject? mainModel;

    /// <summary>
    /// One strike: cross-fades the attack clip, casts a ray from 0.5 units above the enemy along its facing,
    /// <see cref="hitRange"/> long, and damages the first thing met when it is the hen ("Player") or a companion
    /// ("Ally"). A wall in the way takes the strike.
    /// </summary>
    public void f_Attack()
    {
        var clips = GetComponent<EnemyAnimations>();
        if (clips is not null) mainModel?.GetComponent<ClipAnimation>()?.CrossFade(clips.attack, EnemyAnimations.FadeSeconds);
        if (!Strike.Cast(this, RayHeight, hitRange, out var hit)) return;
        switch (hit.Object.Tag)
        {
            case SceneTags.Player:
                if (hit.Object.GetComponent<PlayerHealthBehaviour>() is { } hen)
                {
                    hen.TakeDamage(attackDamage);
                    hen.HitSide?.Show(Transform.Position);
                    hen.NoteAttacker(Transform);
                }
                break;
            case SceneTags.Ally:
                hit.Object.GetComponent<AllyHealthBehaviour>()?.TakeDamage(attackDamage);
                break;
        }
    }
}

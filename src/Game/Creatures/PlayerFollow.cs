using System.Numerics;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// A companion (the mate, a kid), every frame:
/// <list type="number">
/// <item>Search: the nearest switched-on enemy whose squared distance is below <see cref="EnemyDetectDistance"/> (ties
/// to the first found) becomes <see cref="Enemy"/>, and the leader is let go (<see cref="Player"/> emptied).</item>
/// <item>Follow (leader set): the follow radius <see cref="DetectDistance"/> grows by 50 whenever the leader is at or
/// beyond it; within it the companion faces the leader (or <see cref="LookAtWala"/>) while the leader stands on ground
/// and walks at the hen's own speed until within <see cref="MinDist"/>, playing walk or run against her walk speed.</item>
/// <item>Fight (enemy within <see cref="EnemyDetectDistance"/>): faces it, runs at it at <see cref="SpeedTowardsEnemy"/>
/// until within <see cref="EnemyMinDist"/>, then strikes through <see cref="AllyAttackBehaviour"/> whenever its
/// cooldown is clear. An enemy farther off leaves the companion standing.</item>
/// <item>Return: with neither leader nor enemy left, the leader is <see cref="TempPlayer"/> again.</item>
/// </list>
/// Switched off, it leaves the companion where it stands.
/// </summary>
public sealed class PlayerFollow : Component, IFrameStep
{
    /// <summary>Added to <see cref="DetectDistance"/> each time the leader is at or beyond it.</summary>
    public const float RadiusGrowth = 50f;

    private readonly List<SceneObject> enemies = [];

    /// <summary>The character mover of the same object, taken at creation.</summary>
    public CharacterMover controller = null!;

    /// <summary>The leader to return to after a fight; captured from <see cref="Player"/> when not set.</summary>
    public Transform? TempPlayer;

    /// <summary>The model that plays the follow, approach and idle clips. Set by the scene.</summary>
    public SceneObject? mainModel;

    /// <summary>When set, faced instead of the leader while following.</summary>
    public SceneObject? LookAtWala;

    /// <summary>The leader being followed (the hen); emptied while an enemy is engaged.</summary>
    public Transform? Player;

    /// <summary>Follow speed; taken from the hen's <see cref="PlayerMove.speed"/> in every follow step.</summary>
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

    /// <summary>Creation call: takes the character mover.</summary>
    protected override void OnCreate() => controller = GetComponent<CharacterMover>()!;

    /// <summary>Frame step: enemy search, follow, fight, return.</summary>
    public void FrameStep()
    {
        SearchEnemy();
        var clips = GetComponent<EnemyAnimations>();
        if (Player?.Object.Exists() == true) Follow(Player, clips);
        if (Enemy?.Object.Exists() == true) Fight(Enemy, clips);
        if (Player?.Object.Exists() != true && Enemy?.Object.Exists() != true) Player = TempPlayer;
    }

    private void SearchEnemy()
    {
        World.FindAllWithTag(SceneTags.Enemy, enemies);
        if (enemies.Count == 0) return;
        // The leader is remembered before an enemy can take her place, so that a companion whose leader was not
        // set in the scene still finds her again after the fight.
        if (TempPlayer is null && Player is not null) TempPlayer = Player;
        var best = EnemyDetectDistance;
        var here = Transform.Position;
        foreach (var enemy in enemies)
        {
            var squared = Vector3.DistanceSquared(enemy.Transform.Position, here);
            if (squared < best)
            {
                Enemy = enemy.Transform;
                Player = null;
                best = squared;
            }
        }
    }

    private void Follow(Transform leader, EnemyAnimations? clips)
    {
        var distance = Vector3.Distance(leader.Position, Transform.Position);
        if (distance >= DetectDistance) DetectDistance += RadiusGrowth;
        if (distance > DetectDistance) return;

        var model = EnemyAnimations.ClipsOf(mainModel);
        CrossFade(model, clips?.idle);
        if (Grounding.StandsOnGround(leader)) Transform.LookAt(LookAtWala is not null ? LookAtWala.Transform.Position : leader.Position);
        if (distance < MinDist)
        {
            // Waiting by the leader: like the strike clips, this goes to the creature's own model.
            CrossFade(EnemyAnimations.ClipsOf(clips?.mainModel), clips?.idle);
            return;
        }
        if (leader.Object.GetComponent<PlayerMove>() is { } hen) MoveSpeed = hen.speed;
        controller.SimpleMove(Transform.Forward * MoveSpeed);
        if (clips is not null) model?.Play(MoveSpeed <= LeaderWalkSpeed(leader) ? clips.walk : clips.run);
    }

    private void Fight(Transform enemy, EnemyAnimations? clips)
    {
        var distance = Vector3.Distance(enemy.Position, Transform.Position);
        if (distance > EnemyDetectDistance) return;

        var model = EnemyAnimations.ClipsOf(mainModel);
        CrossFade(model, clips?.idle);
        if (Grounding.StandsOnGround(enemy)) Transform.LookAt(enemy.Position);
        if (distance >= EnemyMinDist)
        {
            controller.SimpleMove(Transform.Forward * SpeedTowardsEnemy);
            if (clips is not null) model?.Play(clips.run);
            return;
        }

        var strikeModel = EnemyAnimations.ClipsOf(clips?.mainModel);
        var strike = GetComponent<AllyAttackBehaviour>();
        if (strike is null) return;
        if (strike.attack)
        {
            if (clips is not null) strikeModel?.Play(clips.idle);
            return;
        }
        strike.Attack();
        if (clips is not null) ActionClip.PlayOver(strikeModel, clips.attack);
    }

    private static void CrossFade(ClipAnimation? model, string? clip)
    {
        if (clip is not null) model?.CrossFade(clip, EnemyAnimations.FadeSeconds);
    }

    /// <summary>The walk speed of the leader's motor input controller (0 without one: every follow step runs).</summary>
    private static float LeaderWalkSpeed(Transform leader) => leader.Object.GetComponent<MotorController>()?.NominalWalkSpeed ?? 0f;
}

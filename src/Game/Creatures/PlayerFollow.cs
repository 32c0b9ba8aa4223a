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

    /// <summary>Half the width of the strip between the camera and the leader that a companion keeps out of.</summary>
    public const float ViewCorridor = 1.3f;

    /// <summary>How far to her side a companion steps when it was in the camera's way.</summary>
    public const float AsideDistance = 1.9f;

    /// <summary>How far behind her (towards the camera) that place lies, so it trails her flank instead of blocking it.</summary>
    public const float AsideBack = 1.3f;

    /// <summary>How much open ground round her lets a companion step aside.</summary>
    public const float OpenGround = 3.5f;

    /// <summary>Farther than this from her, a companion just catches up the straight way.</summary>
    public const float CatchUpDistance = 4.5f;

    /// <summary>Close enough to the place beside her to stop there.</summary>
    public const float SpotReach = 0.4f;

    private readonly List<SceneObject> enemies = [];
    private FollowCamera? camera;
    private bool steppingAside;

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
        if (StepAside(leader, clips, model)) return;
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

    /// <summary>
    /// Keeps the companion out of the camera's way: one standing between the follow camera and the leader it follows
    /// walks to a place at her flank instead (on the side it is already on), and waits there. It does so only on a
    /// quiet walk in open ground near her: with any enemy in play, by a wall or a doorway, far behind, or without a camera on
    /// the leader, it follows as usual. True while it is stepping aside.
    /// </summary>
    private bool StepAside(Transform leader, EnemyAnimations? clips, ClipAnimation? model)
    {
        camera ??= World.FindComponent<FollowCamera>();
        if (camera?.Target != leader) return false;
        var here = Flat(Transform.Position);
        var her = Flat(leader.Position);
        var back = Flat(camera.Transform.Position) - her;
        var reach = back.Length();
        if (reach < 0.01f) return false;
        back /= reach;
        var right = new Vector3(back.Z, 0f, -back.X);
        var offset = here - her;
        var along = Vector3.Dot(offset, back);
        var across = Vector3.Dot(offset, right);
        if (!steppingAside && (along <= 0f || along >= reach || MathF.Abs(across) >= ViewCorridor)) return false;

        // Only on a quiet walk in the open: by a wall, a doorway or a fence it just follows her through, never
        // crowding her flank.
        if (Vector3.Distance(here, her) > CatchUpDistance || EnemyInPlay() || !IsOpenGround(leader, right, -back))
        {
            steppingAside = false;
            return false;
        }
        var side = across >= 0f ? 1f : -1f;
        var spot = her + right * (side * AsideDistance) + back * AsideBack;
        var toSpot = spot - here;
        if (toSpot.Length() < SpotReach)
        {
            steppingAside = false;
            if (Grounding.StandsOnGround(leader)) Transform.LookAt(leader.Position);
            CrossFade(EnemyAnimations.ClipsOf(clips?.mainModel), clips?.idle);
            return true;
        }
        steppingAside = true;
        Transform.LookAt(Transform.Position + toSpot);
        if (leader.Object.GetComponent<PlayerMove>() is { } hen) MoveSpeed = hen.speed;
        controller.SimpleMove(Transform.Forward * MoveSpeed);
        if (clips is not null) model?.Play(MoveSpeed <= LeaderWalkSpeed(leader) ? clips.walk : clips.run);
        return true;
    }

    /// <summary>True while any enemy is in play: then the companion keeps to the hen as a fighter does.</summary>
    private bool EnemyInPlay() => enemies.Count > 0;

    /// <summary>True when no wall or prop stands within <see cref="OpenGround"/> of the leader to either side or ahead of her.</summary>
    private bool IsOpenGround(Transform leader, Vector3 right, Vector3 ahead)
    {
        var physics = PhysicsWorld.Of(World);
        if (physics is null) return true;
        var from = leader.Position + new Vector3(0f, 0.5f, 0f);
        return !Solid(physics, from, right, leader) && !Solid(physics, from, -right, leader) && !Solid(physics, from, ahead, leader);
    }

    /// <summary>True when a wall or a prop (not a walker, such as this companion itself) stands that way.</summary>
    private static bool Solid(PhysicsWorld physics, Vector3 from, Vector3 way, Transform leader) =>
        physics.Raycast(from, way, OpenGround, out var hit, leader.Object) && hit.Collider is not CharacterMover;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static void CrossFade(ClipAnimation? model, string? clip)
    {
        if (clip is not null) model?.CrossFade(clip, EnemyAnimations.FadeSeconds);
    }

    /// <summary>The walk speed of the leader's motor input controller (0 without one: every follow step runs).</summary>
    private static float LeaderWalkSpeed(Transform leader) => leader.Object.GetComponent<MotorController>()?.NominalWalkSpeed ?? 0f;
}

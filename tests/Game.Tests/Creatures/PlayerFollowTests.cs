/*
 * Checks how a companion follows its leader, breaks off to fight and keeps out of the camera's
 * view. Each test sets up a CreatureScene, runs frames or seconds on its host and reads the
 * companion's fields, position and playing clips. Player holds the leader while following and is
 * null during a fight; TempPlayer keeps the leader for the return and Enemy the creature being
 * fought. Enemies are disabled so that they stand still and do not strike back.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Creatures;

public class PlayerFollowTests
{
    [Fact]
    public void With_radius_0_and_the_hen_30_away_the_radius_becomes_50_and_following_starts_at_once()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 30f));
        var kid = scene.Companion(Vector3.Zero, hen.Transform, detect: 0f);

        scene.Host.RunFrames(1);

        // The radius grows from 0 to 50, which takes in the hen at 30, and the step towards her
        // follows in the same frame.
        Assert.Equal(50f, kid.DetectDistance);
        Assert.True(kid.Transform.Position.Z > 0.05f, "it walked towards her");
    }

    [Fact]
    public void With_radius_10_and_the_hen_75_away_the_radius_grows_to_60_then_110_and_following_starts_then()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 75f));
        var kid = scene.Companion(Vector3.Zero, hen.Transform, detect: 10f);

        scene.Host.RunFrames(1);
        // The radius grows by 50 a frame while the leader is outside it: 60 does not reach 75, so
        // the companion has not moved yet.
        Assert.Equal(60f, kid.DetectDistance);
        Assert.Equal(0f, kid.Transform.Position.Z, 1e-4f);

        scene.Host.RunFrames(1);
        Assert.Equal(110f, kid.DetectDistance);
        Assert.True(kid.Transform.Position.Z > 0.05f);

        scene.Host.RunFrames(10);
        // Growth stops once the leader is inside, so ten more frames leave the radius alone.
        Assert.Equal(110f, kid.DetectDistance);
    }

    [Theory]
    [InlineData(6f, 4f, "run")]
    [InlineData(0.6f, 0.6f, "walk")] // in the mud both speeds are 0.6
    public void A_follower_walks_at_the_hen_speed_and_runs_when_that_is_above_her_walk_speed(float speed, float walkSpeed, string clip)
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 20f));
        hen.GetComponent<PlayerMove>()!.speed = speed;
        // Running needs a speed strictly above this one: 6 against 4 runs, while 0.6 against 0.6
        // walks.
        hen.AddComponent<MotorController>().NominalWalkSpeed = walkSpeed;
        var kid = scene.Companion(Vector3.Zero, hen.Transform);

        scene.Host.RunSeconds(1);

        Assert.Equal(speed, kid.MoveSpeed);
        Assert.Equal(speed, kid.Transform.Position.Z, speed * 0.05f);
        Assert.True(CreatureScene.Plays(kid, clip));
    }

    [Fact]
    public void Close_to_the_leader_it_waits_and_it_faces_her_only_while_she_stands_on_ground()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(1.5f, 0f, 0f));
        var kid = scene.Companion(Vector3.Zero, hen.Transform);

        scene.Host.RunFrames(5);
        Assert.Equal(Vector3.UnitX, kid.Transform.Forward, new Vec3Tolerance());
        Assert.Equal(0f, kid.Transform.Position.X, 1e-3f);
        Assert.True(CreatureScene.Plays(kid, "idle"));

        // Ten units off and out along +Z, so a companion that still turned to her would no longer
        // face +X.
        hen.Transform.Position = new Vector3(0f, 6f, 8f); // up in the air in front
        scene.Host.RunFrames(3);
        Assert.Equal(Vector3.UnitX, kid.Transform.Forward, new Vec3Tolerance());
    }

    [Fact]
    public void It_engages_a_near_enemy_approaches_it_strikes_it_cools_off_and_follows_again_after_the_kill()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(-10f, 0f, 0f));
        // The enemy radius is compared with a squared distance, so 16 means engaging within 4
        // units.
        var kid = scene.Companion(Vector3.Zero, hen.Transform, enemyDetect: 16f, attackwait: 1f, damage: 25);
        kid.SpeedTowardsEnemy = 2f;
        kid.GetComponent<AllyAttackBehaviour>()!.hitRange = 2; // reaches past both bodies at the strike distance
        var enemy = scene.Enemy(new Vector3(0f, 0f, 3.9f), target: null);
        enemy.Enabled = false; // stands and takes it
        var enemyHealth = enemy.GetComponent<HealthBehaviour>()!;

        // Engaged (squared 15.2 < 16), and approached at its own speed with the run clip.
        scene.Host.RunFrames(1);
        Assert.Same(enemy.Transform, kid.Enemy);
        // Clearing Player stops the following during the fight; the leader is kept in TempPlayer
        // so that she can be restored afterwards.
        Assert.Null(kid.Player);
        Assert.Same(hen.Transform, kid.TempPlayer);
        scene.Host.RunSeconds(0.5);
        // The 0.52 s counts the single frame run earlier as well as the half second: 3.9 less 1.04
        // leaves about 2.86.
        Assert.Equal(3.9f - 2f * 0.52f, Vector3.Distance(kid.Transform.Position, enemy.Transform.Position), 0.06f);
        Assert.True(CreatureScene.Plays(kid, "run"));

        // Within EnemyMinDist: one strike, the attack clip over the rest, then idle while cooling.
        Assert.True(scene.Host.RunUntil(() => enemyHealth.health < 100f, 2));
        Assert.Equal(75f, enemyHealth.health);
        var clips = kid.GetComponent<ClipAnimation>()!;
        // On a layer above the other clips, the strike shows over them and they carry on once it
        // ends.
        Assert.Equal(1, clips["attack"]!.Layer);
        Assert.True(clips.IsPlaying("attack"));
        // Half a second is less than the attackwait of 1, so the health must not drop again yet.
        scene.Host.RunSeconds(0.5);
        Assert.Equal(75f, enemyHealth.health);
        Assert.True(clips.IsPlaying("idle"));

        // Struck once a second until it dies; the frame after, the leader is back, and then it follows her.
        Assert.True(scene.Host.RunUntil(() => !enemy.Object.Exists(), 5));
        scene.Host.RunFrames(1);
        Assert.Same(hen.Transform, kid.Player);
        var x = kid.Transform.Position.X;
        scene.Host.RunSeconds(0.5);
        Assert.True(kid.Transform.Position.X < x - 1f, "it walks back to her");
    }

    [Fact]
    public void An_engaged_enemy_that_runs_off_leaves_the_companion_standing_until_one_comes_near_again()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(-10f, 0f, 0f));
        var kid = scene.Companion(Vector3.Zero, hen.Transform, enemyDetect: 16f);
        var enemy = scene.Enemy(new Vector3(0f, 0f, 3f), target: null);
        enemy.Enabled = false;
        scene.Host.RunFrames(1);
        Assert.Same(enemy.Transform, kid.Enemy);

        enemy.Transform.Position = new Vector3(0f, 0f, 30f);
        // One frame lets the companion notice that the enemy has gone before its resting place is
        // recorded.
        scene.Host.RunFrames(1);
        var at = kid.Transform.Position;
        scene.Host.RunSeconds(1);
        Assert.Equal(at, kid.Transform.Position);
        // The leader comes back when the enemy is destroyed, not when it merely gets out of range.
        Assert.Null(kid.Player);

        enemy.Transform.Position = new Vector3(0f, 0f, 3f);
        scene.Host.RunSeconds(0.3);
        // The hen lies along -X and the enemy along +Z, so progress in Z can only be towards the
        // enemy.
        Assert.True(kid.Transform.Position.Z > at.Z + 0.2f, "it goes for the enemy again");
    }

    [Fact]
    public void A_companion_whose_return_leader_was_not_set_still_finds_the_hen_after_a_fight()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(-10f, 0f, 0f));
        var kid = scene.Companion(Vector3.Zero, hen.Transform, enemyDetect: 16f);
        // With nothing stored at creation and a fight starting in the first frame, the hen must
        // still become known before the fight ends.
        Assert.Null(kid.TempPlayer);
        var enemy = scene.Enemy(new Vector3(0f, 0f, 1.5f), target: null);
        enemy.Enabled = false;

        scene.Host.RunFrames(1); // engaged in its very first search
        enemy.GetComponent<HealthBehaviour>()!.TakeDamage(100);
        scene.Host.RunFrames(2);

        Assert.Same(hen.Transform, kid.Player);
    }

    /// <summary>Compares directions to within a thousandth.</summary>
    private sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Directions that count as equal may differ in their bits, so one shared hash code keeps
        /// this consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    [Theory]
    [InlineData(0.3f)]   // just right of the line from the camera to the hen
    [InlineData(-0.5f)]  // just left of it
    public void A_companion_in_the_cameras_way_steps_to_her_side_and_waits_there(float across)
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 10f));
        var camera = scene.World.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = hen.Transform;
        camera.Transform.Position = new Vector3(0f, 3f, 4f); // behind her, looking up the +Z way she faces
        // At Z 7 the companion stands between the camera at 4 and the hen at 10, slightly to one
        // side of the line joining them.
        var kid = scene.Companion(new Vector3(across, 0f, 7f), hen.Transform);

        scene.Host.RunSeconds(3);

        var at = kid.Transform.Position;
        Assert.True(MathF.Abs(at.X) >= PlayerFollow.ViewCorridor, $"it stands out of the camera's view of her, at {at}");
        // It leaves by the side it is already on: 0.3 ends at positive X, -0.5 at negative X.
        Assert.Equal(MathF.Sign(across), MathF.Sign(at.X));
        Assert.True(Vector3.Distance(at, hen.Transform.Position) < 2.6f, $"it waits beside her, at {at}");
        var still = at;
        scene.Host.RunSeconds(1);
        // Having stepped aside it must settle, not drift back into view and step out again.
        Assert.Equal(still, kid.Transform.Position, new Vec3Tolerance());
    }
}

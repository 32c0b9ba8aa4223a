/*
 * Pins down how an enemy picks a target, chases it and strikes it. Most tests build a fresh
 * CreatureScene, place a hen as first target and perhaps a companion, then advance the headless
 * host and read the enemy's state. Player is the current target, while TempPlayer keeps the first
 * one to go back to. Companions are disabled after creation so that they hold their place and the
 * distances in the tests stay true.
 */
using System.Numerics;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Creatures;

public class PlayerFindTests
{
    /// <summary>
    /// An authored 0 becomes 12, yet an authored 10 stays 10 although it is below 12: the radius is
    /// compared with MaxDist, here 10, and not with the raised value.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(10, 10)]
    [InlineData(15, 15)]
    public void The_chase_radius_is_raised_to_two_beyond_MaxDist_only_when_smaller(int authored, int expected)
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 50f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform, detect: authored);

        // No frame has run, so the radius and the first target must both be set by the time the
        // enemy has been created.
        Assert.Equal(expected, enemy.DetectDistance);
        Assert.Same(hen.Transform, enemy.TempPlayer);
    }

    /// <summary>
    /// The takeover compares a squared distance with the plain radius of 12, so a companion wins
    /// within about 3.46 units. The chase itself uses the plain distance, so the hen at 8 is still
    /// in range in both cases.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]   // squared 9 < 12
    [InlineData(4f, false)]  // squared 16
    public void A_companion_takes_over_as_target_when_its_squared_distance_is_below_the_radius(float away, bool takesOver)
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 8f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform);
        var kid = scene.Companion(new Vector3(away, 0f, 0f), leader: null);
        kid.Enabled = false; // stands still

        scene.Host.RunFrames(1);

        Assert.Same(takesOver ? kid.Transform : hen.Transform, enemy.Player);
    }

    [Fact]
    public void Between_companions_at_the_same_distance_the_first_found_wins_and_only_the_last_tag_is_searched()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 8f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform);
        // Both companions stand 2 units from the enemy, so only the search order can decide. A
        // later candidate has to be strictly nearer to replace an earlier one.
        var first = scene.Companion(new Vector3(2f, 0f, 0f), leader: null, name: "First");
        var second = scene.Companion(new Vector3(-2f, 0f, 0f), leader: null, name: "Second");
        first.Enabled = second.Enabled = false;

        scene.Host.RunFrames(1);
        Assert.Same(first.Transform, enemy.Player);

        // A second tag replaces the first: companions are no longer candidates, and the target stays as it is.
        var other = scene.Enemy(new Vector3(0f, 0f, -20f), hen.Transform, name: "Other");
        other.tagsToDisable = [SceneTags.Ally, "Bait"];
        // One unit from the other enemy, well inside the takeover distance, so the companion would
        // be picked at once if its tag were still searched.
        first.Object.Transform.Position = new Vector3(0f, 0f, -21f);
        scene.Host.RunFrames(1);
        Assert.Same(hen.Transform, other.Player);
        Assert.Empty(other.gos);
    }

    [Fact]
    public void It_idles_beyond_the_radius_and_runs_at_the_target_within_it()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 13f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform); // radius 12

        scene.Host.RunFrames(10);
        Assert.Equal(0f, enemy.Transform.Position.Z, 0.01f);
        Assert.True(CreatureScene.Plays(enemy, "idle"));

        // About 8.5 units away and so inside the radius. One second at speed 1 along the diagonal
        // should leave X and Z near 0.71.
        hen.Transform.Position = new Vector3(6f, 0f, 6f);
        scene.Host.RunSeconds(1);
        var p = enemy.Transform.Position;
        Assert.Equal(1f, Vector3.Distance(p, Vector3.Zero), 0.1f); // MoveSpeed 1
        Assert.Equal(p.X, p.Z, 0.02f);                              // straight at her
        Assert.True(CreatureScene.Plays(enemy, "run"));
    }

    [Fact]
    public void While_the_target_is_in_the_air_the_chase_keeps_its_heading()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 6f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform);
        // Two frames settle the heading on the hen before she is moved.
        scene.Host.RunFrames(2);
        var heading = enemy.Transform.Forward;

        // She is now about 7.8 units away, still inside the radius, so the chase goes on and only
        // the turning is held back.
        hen.Transform.Position = new Vector3(6f, 5f, 0f); // high up to the side: falling
        scene.Host.RunFrames(3);

        Assert.True(Vector3.Distance(heading, enemy.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void It_turns_towards_a_target_whose_mover_never_moves_and_reaches_it()
    {
        var scene = new CreatureScene();
        var egg = scene.World.CreateObject("Egg", new Vector3(6f, 0f, 0f));
        egg.Tag = SceneTags.Ally;
        // Nothing moves this mover, so the enemy's check for a target on the ground must not
        // depend on the target having made a move.
        egg.AddComponent<CharacterMover>();
        egg.AddComponent<AllyHealthBehaviour>();
        var enemy = scene.Enemy(Vector3.Zero, egg.Transform); // looks along +Z, the egg lies along +X

        scene.Host.RunSeconds(5);

        // Closing from 6 units to about 2 takes some 4 of the 5 seconds at speed 1, which leaves
        // time for the turn.
        Assert.True(Vector3.Distance(egg.Transform.Position, enemy.Transform.Position) <= 2.05f);
        Assert.True(Vector3.Dot(enemy.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void In_range_it_strikes_each_time_strictly_more_than_attackwait_has_gathered()
    {
        // 1/16 s frames add up exactly: after 16 frames exactly 1 s has gathered, which is not yet more than 1 s.
        var scene = new CreatureScene(frameTime: 0.0625f);
        var hen = scene.Hen(new Vector3(0f, 0f, 1f));
        var health = hen.GetComponent<Game.Player.PlayerHealthBehaviour>()!;
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform, damage: 10, attackwait: 1f);

        var strikes = new List<int>();
        for (var frame = 1; frame <= 40; frame++)
        {
            var before = health.health;
            scene.Host.RunFrames(1);
            if (health.health < before) strikes.Add(frame);
        }

        // Frame 17 brings the gathered time to 1.0625 s, the first value above 1. The strike
        // resets it to zero, so the next one needs 17 more frames; carrying over the spare 0.0625
        // s would bring it at frame 33.
        Assert.Equal([17, 34], strikes);
        Assert.Equal(0f, enemy.Transform.Position.Z, 0.01f); // within MinDist it does not move
    }

    [Fact]
    public void A_wall_between_enemy_and_hen_takes_the_strike()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 1.8f));
        var health = hen.GetComponent<Game.Player.PlayerHealthBehaviour>()!;
        scene.Box("Wall", new Vector3(0f, 1f, 0.7f), new Vector3(4f, 2f, 0.1f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform, attackwait: 0.1f);
        // The reach goes well past the hen at 1.8, so the wall is the only thing that can keep the
        // strikes from her.
        enemy.GetComponent<EnemyAttack>()!.hitRange = 3;

        scene.Host.RunSeconds(1);
        Assert.Equal(1000f, health.health);

        scene.World.Destroy(scene.World.FindObject("Wall"));
        scene.Host.RunSeconds(0.3);
        Assert.True(health.health < 1000f, "without the wall the same strikes land");
    }

    [Fact]
    public void A_killed_companion_leaves_its_body_and_the_enemy_returns_to_its_first_target()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 10f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform, damage: 40, attackwait: 0.5f);
        var kid = scene.Companion(new Vector3(0f, 0f, 1.2f), leader: null);
        kid.Enabled = false;
        var kidHealth = kid.GetComponent<AllyHealthBehaviour>()!;

        // Each strike takes 40 of the companion's 100, so its health goes 60, 20, -20, with half a
        // second between strikes.
        Assert.True(scene.Host.RunUntil(() => kidHealth.health < 100f, 2));
        Assert.Same(kid.Transform, enemy.Player);
        Assert.Equal(60f, kidHealth.health);
        scene.Host.RunUntil(() => kidHealth.health <= 20f, 2);
        Assert.True(kid.Object.Exists());
        scene.Host.RunUntil(() => kidHealth.health <= 0f, 2);

        // Health is not clamped at zero; the overshoot of the last strike stays visible.
        Assert.Equal(-20f, kidHealth.health);
        Assert.Equal(1, scene.Count("KidBody"));
        // The body appears with the killing strike, but the companion object outlives it for a
        // while: still there after 0.1 s, gone by 0.22 s.
        scene.Host.RunSeconds(0.1);
        Assert.True(kid.Object.Exists());
        scene.Host.RunSeconds(0.12);
        Assert.False(kid.Object.Exists());
        // The enemy needs a frame after the removal to notice that its target is gone and fall
        // back to the first one.
        scene.Host.RunFrames(1);
        Assert.Same(hen.Transform, enemy.Player);
    }

    [Fact]
    public void With_target_and_first_target_gone_the_enemy_stands_still()
    {
        var scene = new CreatureScene();
        var hen = scene.Hen(new Vector3(0f, 0f, 5f));
        var enemy = scene.Enemy(Vector3.Zero, hen.Transform);
        scene.Host.RunFrames(5);
        // The hen is both the current and the first target here, so nothing is left to fall back
        // to.
        hen.Destroy();
        scene.Host.RunFrames(1);
        var at = enemy.Transform.Position;

        scene.Host.RunSeconds(1);

        Assert.Equal(at, enemy.Transform.Position);
    }
}

/*
 * Holds the glowing markers of the level steps to what the player can do there: the drawn circle
 * must match the distance at which the button shows, and the last marker must go out as soon as
 * its step is done. The first test measures the scene of each level from 0 to 30 without playing
 * it, while the second plays level 11 through LevelDriver.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class ActionMarkerTests
{
    /// <summary>The marker's glowing circle at scale 1, and the hen's body radius.</summary>
    private const float CircleRadius = 0.6f, HenRadius = 0.38f;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var id = 0; id <= 30; id++) levels.Add(id);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_tasks_button_shows_exactly_while_the_hen_stands_inside_its_glowing_circle(int id)
    {
        var (host, gm) = GameSceneFixture.Start(id);
        host.RunFrames(1);
        var content = gm.Levels[LevelCatalogue.Find(id)!.Slot];
        // Steps without a button are skipped, so a level that has none passes.
        foreach (var task in content.GetComponentsInChildren<DirectionCheckpoint>(includeInactive: true).Where(c => c.ActionButton is not null))
        {
            // Two round bodies touch once their centres are no farther apart than both radii
            // together. A trigger of 0.82 gives a reach of 1.2, which needs a circle scaled by 2.
            var reach = task.Object.GetComponent<SphereCollider>()!.Radius + HenRadius;
            var drawn = task.Object.GetChild(0).Transform.LocalScale.X * CircleRadius;
            Assert.True(MathF.Abs(drawn - reach) < 0.05f, $"level {id}, '{task.Object.Name}': the circle is {drawn:0.00} wide, the button shows within {reach:0.00}");
        }
    }

    [Fact]
    public void The_last_steps_marker_goes_out_at_once_so_the_success_shot_sees_the_hen()
    {
        var level = LevelDriver.Play(11);
        var steps = level.Content.GetComponentsInChildren<DirectionCheckpoint>(includeInactive: true);
        var last = steps.Single(s => s.NextParticle is null);
        // Stopping one step short leaves the last one waiting, so its marker can be seen lit
        // first.
        level.FollowCheckpoints(maxSteps: steps.Count - 1);
        Assert.True(last.Marker!.ActiveInHierarchy, "the last step glows while it waits");
        level.StepTo(last.Transform.Position);
        last.ActionButton?.Click();
        level.Host.RunFrames(2);
        Assert.True(last.Object.IsAlive && !last.Object.IsDestroying, "the step itself stays a moment, its effects fading");
        Assert.False(last.Marker.ActiveInHierarchy);
    }
}

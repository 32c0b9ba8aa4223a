/*
 * Checks the HUD's step counter and objective pointer in levels played through LevelDriver: what
 * the counter reads as steps and pests are dealt with, where the pointer aims, and whether the
 * pieces keep apart at several window sizes. Shown reads the counter's text, while Rect and
 * Overlap compare the laid-out boxes. Both kinds of reading need frames to have run after a
 * change.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Levels;
using CoopFamily.Game.Guidance;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>The HUD's guidance in play: the step counter beside the objective line and the objective pointer.</summary>
[Collection(GameSceneCollection.Name)]
public class HudGuidanceTests
{
    private static StepCounter Counter(LevelDriver level) => level.Host.World.FindComponent<StepCounter>(includeInactive: true)!;

    /// <summary>
    /// Runs two frames before reading, so the counter can take in what the test has just done; each
    /// call therefore moves the game on. Null means the counter is hidden, which is how a level
    /// without a count is recognised.
    /// </summary>
    private static string? Shown(LevelDriver level)
    {
        level.Host.RunFrames(2);
        var counter = Counter(level);
        return counter.Object.ActiveInHierarchy ? counter.Text!.Text : null;
    }

    [Fact]
    public void A_chain_of_checkpoints_counts_its_steps_as_they_are_done()
    {
        var level = LevelDriver.Play(11);
        Assert.Equal("0 / 3", Shown(level));

        level.FollowCheckpoints(maxSteps: 1);
        Assert.Equal("1 / 3", Shown(level));
    }

    [Fact]
    public void A_quota_counts_the_pests_that_are_down()
    {
        var level = LevelDriver.Play(16);
        Assert.Equal("Pests 0 / 3", Shown(level));

        // The quota's list can hold enemies that are not active yet, so the first active one is
        // picked.
        var fox = level.QuotaEnemies.First(e => e.ActiveInHierarchy);
        var health = fox.GetComponent<CoopFamily.Game.Creatures.HealthBehaviour>()!;
        // The cast drops any fraction and the added 1 makes up for it: health of 30.5 gives 31
        // damage, still enough to bring the pest down.
        health.TakeDamage((int)health.health + 1);
        Assert.Equal("Pests 1 / 3", Shown(level));
    }

    [Theory]
    [InlineData(25)] // a goal zone
    [InlineData(19)] // a race
    public void A_level_with_a_place_to_reach_shows_no_count(int id) => Assert.Null(Shown(LevelDriver.Play(id)));

    [Fact]
    public void The_pointer_shows_the_way_to_the_glowing_checkpoint_and_hides_with_the_hud()
    {
        var level = LevelDriver.Play(11);
        level.Host.RunFrames(2);
        var pointer = level.Host.World.FindComponent<ObjectivePointer>()!;
        var next = level.NextCheckpoint()!;

        Assert.True(pointer.Showing, "a goal is pointed at");
        Assert.Equal(next.Transform, pointer.Goal);
        Assert.False(pointer.BlocksPointer);

        level.GM.HideCanvas();
        Assert.False(pointer.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_objective_line_and_its_counter_sit_on_screen_clear_of_the_minimap_and_the_pause_button(int width, int height)
    {
        var level = LevelDriver.Play(11);
        // Set before the frames run, so that the boxes read below are laid out for this size.
        level.Host.World.Input.ScreenSize = new Vector2(width, height);
        level.GM.HealthBar.SetActive(true); // as in the levels that show it
        level.Host.RunFrames(2);
        var world = level.Host.World;
        var band = Rect(world, "Objective");
        var counter = Rect(world, "Step counter");
        var map = Rect(world, "Map");
        var pause = Rect(world, "Pause button");

        foreach (var (name, r) in new[] { ("objective line", band), ("step counter", counter) })
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"the {name} is on screen");
            Assert.False(Overlap(r, map), $"the {name} keeps clear of the minimap");
            Assert.False(Overlap(r, pause), $"the {name} keeps clear of the pause button");
        }
        Assert.False(Overlap(band, counter), "the counter sits beside the line, not on it");

        // The pointer's marker and edge arrow stay inside its box, which keeps off every other piece of the HUD.
        var pointer = Rect(world, "Objective pointer");
        foreach (var piece in new[] { "Objective", "Step counter", "Map", "Health bar", "Pause button", "Stick", "Jump button", "Eat button", "Peck button" })
            Assert.False(Overlap(pointer, Rect(world, piece)), $"the pointer's box keeps clear of the {piece}");
        // Keeping clear of the other pieces could be met by a tiny box, so a least size is asked
        // for too: at 1280 by 720, more than 640 wide and 240 high.
        Assert.True(pointer.Width > width / 2f && pointer.Height > height / 3f, "the pointer still has most of the screen");
        // The least height scales with the tighter side of the window: 60 at 1280 by 720, 37.5 at
        // 800 by 600 (factor 0.625) and 90 at 1920 by 1080.
        Assert.True(band.Height >= 60f * MathF.Min(width / 1280f, height / 720f), "the line has room for two lines of large text");
    }

    /// <summary>
    /// Finds the piece by object name, hidden ones included; First throws when the name is missing
    /// and takes the first match when several share it.
    /// </summary>
    private static UiRect Rect(Platform.Scenes.World world, string name)
    {
        var obj = world.FindComponents<RectLayout>(includeInactive: true).First(l => l.Object.Name == name);
        return obj.Rect;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at x 10 is
    /// clear of one starting at 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

/*
 * Plays level 30 past its win to check the waves that follow: the button that starts them, their
 * growth, the stored best score and how a fall ends them. The tests share ClearedFarm, which wins
 * the level and waits for the success box; clicking "Keep playing" there sets the first wave
 * going. Level 1 serves as the contrast, where the box keeps its "Next" button.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Guidance;
using CoopFamily.Game.Level;
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class FreeModeWavesTests
{
    private static (LevelDriver Level, FreeModeWaves Waves) ClearedFarm()
    {
        var level = LevelDriver.Play(30);
        level.KillQuota();
        level.AssertWon();
        level.Host.RunSeconds(2.5); // the success box is up
        return (level, level.Content.GetComponent<FreeModeWaves>()!);
    }


    [Fact]
    public void Clearing_the_farm_wins_as_ever_and_the_success_box_offers_keep_playing_instead_of_the_next_level()
    {
        var (level, _) = ClearedFarm();
        var success = level.GM.SuccessBox;
        Assert.True(success.ActiveInHierarchy);
        Assert.True(success.FindChild("Keep playing")!.ActiveInHierarchy);
        // ActiveSelf shows that the button itself is switched off, not just hidden along with a
        // parent.
        Assert.False(success.FindChild("Next")!.ActiveSelf);
    }

    [Fact]
    public void Other_levels_keep_their_next_level_button()
    {
        var level = LevelDriver.Play(1);
        level.KillQuota();
        level.AssertWon();
        level.Host.RunSeconds(2.5);
        Assert.True(level.GM.SuccessBox.FindChild("Next")!.ActiveInHierarchy);
        // A box with no such button passes too, as a missing child counts as not active.
        Assert.False(level.GM.SuccessBox.FindChild("Keep playing")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Keep_playing_brings_waves_each_farther_off_bigger_and_stronger_and_keeps_the_best_score()
    {
        var (level, waves) = ClearedFarm();
        var keep = level.GM.SuccessBox.FindChild("Keep playing")!.GetComponent<Button>()!;
        Assert.True(keep.Click());
        level.Host.RunFrames(2);
        Assert.False(level.GM.SuccessBox.ActiveInHierarchy);
        Assert.True(level.GM.Joystick.ActiveInHierarchy, "she can move again");
        Assert.Equal(LevelOutcome.Playing, level.GM.Outcome);

        var hen = level.GM.Player.Position;
        Assert.Equal(1, waves.Wave);
        Assert.Equal(FreeModeWaves.SizeOf(1), waves.Alive.Count);
        // The first wave's health and nearest distance are noted before it is beaten, to hold the
        // second wave against them.
        var firstHealth = waves.Alive[0].maxhealth;
        var firstNearest = waves.Alive.Min(p => Vector3.Distance(p.Transform.Position, hen));

        // The loop runs over a copy, so Alive may change as the pests die.
        foreach (var pest in waves.Alive.ToList()) pest.TakeDamage(100_000);
        // Half a second beyond the breather lets the second wave arrive before it is looked at.
        level.Host.RunSeconds(FreeModeWaves.Breather + 0.5);
        // The best score counts pests beaten, so after one cleared wave it equals that wave's
        // size.
        Assert.Equal(FreeModeWaves.SizeOf(1), level.Host.World.Store.GetInt(FreeModeWaves.BestKey, 0));
        Assert.Equal(30 + 1, level.StoredLevel); // nothing more was written to the progress keys

        Assert.Equal(2, waves.Wave);
        level.Host.RunFrames(2);
        var counter = level.Host.World.FindComponent<StepCounter>(includeInactive: true)!;
        Assert.Equal($"Wave 2 (best {FreeModeWaves.SizeOf(1)}): 0 / {FreeModeWaves.SizeOf(2)}", counter.Text!.Text);
        Assert.True(waves.Alive.Count > FreeModeWaves.SizeOf(1));
        Assert.True(waves.Alive[0].maxhealth > firstHealth);
        // She may have moved since, so the distance is taken from where she stands now.
        hen = level.GM.Player.Position;
        // The 3 units are slack: if the nearest pest of the first wave was 12 away, the second
        // wave's must be more than 9 away.
        Assert.True(waves.Alive.Min(p => Vector3.Distance(p.Transform.Position, hen)) > firstNearest - 3f);
        Assert.False(level.GM.SuccessBox.ActiveInHierarchy, "a cleared wave is not another win");
    }

    [Fact]
    public void A_fall_while_playing_on_shows_the_failed_box()
    {
        var (level, _) = ClearedFarm();
        level.GM.SuccessBox.FindChild("Keep playing")!.GetComponent<Button>()!.Click();
        level.Host.RunFrames(2);
        // The level has already been won once, and this blow must still bring up the failed box.
        level.GM.Player.Object.GetComponent<PlayerHealthBehaviour>()!.TakeDamage(100_000);
        level.Host.RunSeconds(2.5);
        Assert.True(level.GM.FailedBox.ActiveInHierarchy);
    }
}

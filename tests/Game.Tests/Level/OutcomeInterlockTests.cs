using CoopFamily.Game.Level;
using CoopFamily.Game.State;

namespace CoopFamily.Game.Tests.Level;

/// <summary>The first outcome of a level holds: its chain runs alone, and the other never opens its box over it.</summary>
[Collection(LevelControllerCollection.Name)]
public class OutcomeInterlockTests
{
    [Fact]
    public void A_failure_asked_for_after_the_win_opens_no_failed_box()
    {
        var f = new LevelFixture(level: 19).Play();

        f.Win();
        f.Host.RunSeconds(1);
        f.GM.ShowFailedBox(); // a rival crossing the line after the hen, or her death's delayed call
        f.Host.RunSeconds(5);

        Assert.Equal(LevelOutcome.Won, f.GM.Outcome);
        Assert.True(f.GM.SuccessBox.ActiveSelf);
        Assert.False(f.GM.FailedBox.ActiveSelf);
        Assert.False(f.GM.IsCallPending(nameof(GameManager.FailPopup)));
        Assert.Equal(20, f.World.Store.GetInt(SaveKeys.Level));
    }

    [Fact]
    public void A_win_after_the_level_is_lost_runs_no_success_chain()
    {
        var f = new LevelFixture(level: 19).Play();

        f.GM.ShowFailedBox();
        f.Win();
        f.Host.RunSeconds(6);

        Assert.Equal(LevelOutcome.Lost, f.GM.Outcome);
        Assert.True(f.GM.FailedBox.ActiveSelf);
        Assert.False(f.GM.SuccessBox.ActiveSelf);
        Assert.Equal(19, f.World.Store.GetInt(SaveKeys.Level));
    }

    [Fact]
    public void Once_won_the_controls_stay_hidden_whatever_asks_for_them()
    {
        var f = new LevelFixture(level: 1).Play();
        f.Win();

        f.GM.ShowGameGUI(); // a checkpoint's delayed call that falls inside the success chain
        f.GM.Pause();
        f.GM.Resume();

        LevelStartTests.AssertHudHidden(f.GM);
        f.Host.RunSeconds(5);
        Assert.True(f.GM.SuccessBox.ActiveSelf);
        LevelStartTests.AssertHudHidden(f.GM);
    }
}

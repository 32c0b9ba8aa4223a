/*
 * Checks the success chain that StayinParking starts on the controller's own TriggerScript. Some
 * effects come at once, while the rest are delayed calls on the GameManager: progress at 2 s, the
 * success box at 4 s and the end of the success camera at 5 s. The tests step time to either side
 * of these moments, or look at which calls are still pending.
 */
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class SuccessChainTests
{
    [Fact]
    public void The_controllers_chain_finds_the_controller_at_creation()
    {
        var level = new PlayingLevel();

        Assert.Same(level.GM, level.Chain.GM);
        Assert.True(level.Chain.success);
    }

    [Fact]
    public void A_win_runs_on_the_controllers_timetable()
    {
        var level = new PlayingLevel(level: 3);
        var joystick = level.GM.Joystick;

        level.Chain.StayinParking();

        // At once: the joystick's two sub-controls go and the success camera takes over.
        Assert.False(joystick.GetChild(0).ActiveSelf);
        Assert.False(joystick.GetChild(1).ActiveSelf);
        Assert.False(level.GM.MainCamera.ActiveSelf);

        // The waits add up to 1.98, 2.02, 3.96, 4.00 and 5.00 s after the start.
        level.RunSeconds(1.98);
        Assert.False(level.Won);
        level.RunSeconds(0.04);
        Assert.True(level.Won); // progress saved at 2 s

        level.RunSeconds(1.94);
        Assert.False(level.GM.SuccessBox.ActiveSelf);
        level.RunSeconds(0.04);
        Assert.True(level.GM.SuccessBox.ActiveSelf); // success box at 4 s
        Assert.False(level.GM.MainCamera.ActiveSelf);

        level.RunSeconds(1.0);
        Assert.True(level.GM.MainCamera.ActiveSelf); // success camera over at 5 s
    }

    [Fact]
    public void A_second_win_schedules_its_own_timetable()
    {
        var level = new PlayingLevel(level: 3);

        level.Chain.StayinParking();
        level.RunSeconds(3);
        level.Chain.StayinParking();
        // The time is now 5.5 s. The second run began at 3 s, so its save at 5 s is done, while
        // its box at 7 s and camera at 8 s are still to come.
        level.RunSeconds(2.5); // the first timetable is over; the second ends at 8 s

        Assert.True(level.GM.IsCallPending(nameof(level.GM.ShowSuccessBox)));
        Assert.True(level.GM.IsCallPending(nameof(level.GM.OffSuccessCam)));
        Assert.False(level.GM.IsCallPending(nameof(level.GM.LevelComplete)));
        // This reaches 8.1 s, just past the end of the second run.
        level.RunSeconds(2.6);
        Assert.False(level.GM.IsCallPending(nameof(level.GM.OffSuccessCam)));
        Assert.True(level.GM.MainCamera.ActiveSelf);
    }
}

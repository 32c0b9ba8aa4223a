/*
 * Plays the boot sequence on a headless host and pins its two timed steps: one look at the fill
 * bar at about seven seconds, then the menu ten seconds after that look found a full bar. Each
 * test moves the simulated clock with RunSeconds and asserts just before and just after a step, so
 * the running total of seconds matters more than any single call.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class BootTests
{
    private readonly BootRig rig = new(withSkip: false);

    [Fact]
    public void A_full_bar_at_seven_seconds_reveals_the_menu_at_seventeen()
    {
        rig.Host.RunSeconds(3);
        rig.Bar.FillAmount = 1f;
        // 3 + 3.9 makes 6.9 s, so the bar has long been full and still nothing may have happened.
        rig.Host.RunSeconds(3.9);
        Assert.Equal(0f, rig.Host.World.Store.GetFloat(SaveKeys.MusicVolume));
        Assert.False(rig.StageTwo.Enabled);

        rig.Host.RunSeconds(0.2); // 7.1 s
        Assert.True(rig.StageTwo.Enabled);
        Assert.False(rig.StageOne.Enabled);
        Assert.Equal(0.5f, rig.Host.World.Store.GetFloat(SaveKeys.MusicVolume));

        rig.Host.RunSeconds(9.8); // 16.9 s
        Assert.False(rig.MenuShown);
        rig.Host.RunSeconds(0.2); // 17.1 s
        Assert.True(rig.MenuShown);
        Assert.Equal(1, rig.Host.World.Store.GetInt(SaveKeys.Loading));
        Assert.False(rig.Host.Log.Contains("Load incomplete"));
    }

    [Fact]
    public void A_bar_short_of_full_at_seven_seconds_is_logged_and_the_menu_never_comes()
    {
        rig.Bar.FillAmount = 0.99f;
        rig.Host.RunSeconds(7.1);
        Assert.Equal(1, rig.Host.Log.Count("Load incomplete"));

        rig.Bar.FillAmount = 1f; // too late: nobody looks again
        rig.Host.RunSeconds(20);
        Assert.False(rig.StageTwo.Enabled);
        Assert.False(rig.MenuShown);
        Assert.Equal(1, rig.Host.Log.Count("Load incomplete"));
        Assert.Equal(0f, rig.Host.World.Store.GetFloat(SaveKeys.MusicVolume));
    }
}

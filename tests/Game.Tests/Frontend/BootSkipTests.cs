/*
 * Checks that a key, click or pad press can cut the timed boot short, and that the boot is
 * otherwise unchanged. A BootRig loads the menu scene with both timed stages, the bar's fill and
 * the skip; the tests run its host to a chosen moment, press through the real input state and look
 * at the panel, prompt, store and log.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class BootSkipTests
{
    private readonly BootRig rig = new(withSkip: true);

    public static readonly TheoryData<string> Presses = ["key", "click", "pad"];

    private void Press(string what)
    {
        Action hold = what switch
        {
            "key" => () => rig.Host.Input.Hold(Key.Space),
            "click" => () => rig.Host.Input.Hold(PointerButton.Left),
            _ => () => rig.Host.Input.Hold(PadButton.A),
        };
        hold();
        // The button is held over two frames so that it is seen going down, then released for a
        // frame so that a later call counts as a new press.
        rig.Host.RunFrames(2);
        rig.Host.Input.ReleaseAll();
        rig.Host.RunFrames(1);
    }

    [Fact]
    public void Left_alone_the_boot_keeps_its_timeline_and_offers_the_skip_once_the_farm_is_up()
    {
        rig.Host.RunSeconds(0.3);
        Assert.False(rig.Prompt.ActiveSelf);
        rig.Host.RunSeconds(0.4);
        Assert.True(rig.Prompt.ActiveSelf);
        rig.Host.RunSeconds(16.2); // 16.9 s
        Assert.False(rig.MenuShown);
        // The total is now 17.1 s, so the untouched timeline must reveal the menu between 16.9 s
        // and here.
        rig.Host.RunSeconds(0.2);
        Assert.True(rig.MenuShown);
        Assert.False(rig.Prompt.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_once_the_farm_is_up_reveals_the_menu_with_all_the_reveal_sets(string press)
    {
        rig.Host.RunSeconds(1);
        Press(press);

        Assert.True(rig.MenuShown);
        Assert.Equal(1f, rig.Bar.FillAmount);
        // A skip has to leave the same stored values as the timed reveal, including the default
        // volume of 0.5 when none was chosen.
        Assert.Equal(1, rig.Host.World.Store.GetInt(SaveKeys.Loading));
        Assert.Equal(0.5f, rig.Host.World.Store.GetFloat(SaveKeys.MusicVolume));
        Assert.False(rig.StageOne.Enabled);
        Assert.False(rig.Host.Log.Contains("Load incomplete"));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(9.0)] // during the second stage's ten seconds
    public void The_timed_stages_never_reveal_again_after_a_skip(double at)
    {
        rig.Host.RunSeconds(at);
        Press("key");
        // Hiding the panel makes a second reveal detectable, since it would switch the panel on
        // again.
        rig.Panel.SetActive(false); // the player moves on, to mode selection say
        // Longer than the whole boot of about 17 s, so a stage left running would have finished by
        // now.
        rig.Host.RunSeconds(20);
        Assert.False(rig.Panel.ActiveSelf);
        Assert.False(rig.BootScreen.ActiveSelf);
        Assert.False(rig.Host.Log.Contains("Load incomplete"));
    }

    [Fact]
    public void A_press_before_the_farm_is_up_or_a_key_held_from_before_does_not_skip()
    {
        rig.Host.Input.Hold(Key.Enter); // held from the screen before, and still held
        rig.Host.RunSeconds(0.3);
        Assert.False(rig.MenuShown);
        // The farm is up by now, but the key went down before that and has not been released, so
        // it is no new press.
        rig.Host.RunSeconds(2);
        Assert.False(rig.MenuShown);
        rig.Host.Input.ReleaseAll();
        rig.Host.RunSeconds(0.1);
        Press("key");
        Assert.True(rig.MenuShown);
    }

    [Fact]
    public void A_skip_leaves_a_volume_the_player_chose()
    {
        // This flag marks the volume as chosen; with it set, the reveal must not write its default
        // over the 0.2.
        rig.Host.World.Store.SetInt(SaveKeys.CheckMusic, 1);
        rig.Host.World.Store.SetFloat(SaveKeys.MusicVolume, 0.2f);
        rig.Host.RunSeconds(1);
        Press("click");
        Assert.True(rig.MenuShown);
        Assert.Equal(0.2f, rig.Host.World.Store.GetFloat(SaveKeys.MusicVolume));
    }

    [Fact]
    public void After_a_bar_short_of_full_a_press_does_not_bring_the_menu()
    {
        rig.Host.RunSeconds(6.5);
        // The fill would otherwise overwrite the 0.99 set next, and the first stage would find a
        // full bar when it checks, by 7.1 s.
        rig.StageOne.GetComponent<BootBarFill>()!.Enabled = false;
        rig.Bar.FillAmount = 0.99f;
        rig.Host.RunSeconds(0.6);
        Assert.True(rig.Host.Log.Contains("Load incomplete"));
        Press("key");
        Assert.False(rig.MenuShown);
        Assert.False(rig.Prompt.ActiveSelf);
    }
}

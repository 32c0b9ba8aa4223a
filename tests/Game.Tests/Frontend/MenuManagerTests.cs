/*
 * Tests the component that ends the boot: once enabled, it sets a default music volume in the next
 * frame and ten seconds later swaps the boot screen for the menu. The constructor builds it
 * disabled, and each test first runs some time in that state to show that nothing happens before
 * Enabled is set.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Frontend;

public class MenuManagerTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SceneObject panel;
    private readonly SceneObject boot;
    private readonly SceneObject extra;
    private readonly MenuManager menu;

    public MenuManagerTests()
    {
        // Activation is held back until the references are set and Enabled is false. Otherwise the
        // component could come to life half set up and start its work too early.
        using (host.World.DeferActivation())
        {
            panel = host.World.CreateObject("main panel");
            panel.SetActive(false);
            extra = host.World.CreateObject("backdrop");
            extra.SetActive(false);
            boot = host.World.CreateObject("boot screen");
            menu = host.World.CreateObject("menu").AddComponent<MenuManager>();
            menu.MainPanel = panel;
            menu.LoadingCanvas = boot;
            menu.SceneObject = extra;
            menu.Enabled = false; // as the content has it until the fill bar is full
        }
    }

    [Fact]
    public void Enabled_it_reveals_the_menu_ten_seconds_later_and_marks_the_boot_done()
    {
        // These three seconds must not count: the wait runs from enabling, so the menu is due at
        // 13 s and not at 10.
        host.RunSeconds(3);
        menu.Enabled = true;
        host.RunSeconds(9.9);
        Assert.True(boot.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.Loading));

        host.RunSeconds(0.2);
        Assert.True(panel.ActiveSelf);
        Assert.True(extra.ActiveSelf);
        Assert.False(boot.ActiveSelf);
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.Loading));
    }

    [Theory]
    [InlineData(0, 0f, 0.5f)]   // the slider was never moved: the default volume is written
    [InlineData(0, 0.9f, 0.5f)]
    [InlineData(1, 0.2f, 0.2f)] // the player chose a volume: it is kept
    [InlineData(1, 0f, 0f)]
    public void The_music_volume_default_is_written_only_while_the_slider_was_never_moved(int checkMusic, float stored, float expected)
    {
        // CheckMusic alone decides: at 0 even a stored 0.9 becomes 0.5, and at 1 even a stored 0
        // is kept.
        host.World.Store.SetInt(SaveKeys.CheckMusic, checkMusic);
        host.World.Store.SetFloat(SaveKeys.MusicVolume, stored);
        host.RunFrames(5);
        Assert.Equal(stored, host.World.Store.GetFloat(SaveKeys.MusicVolume));

        menu.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(expected, host.World.Store.GetFloat(SaveKeys.MusicVolume));
    }
}

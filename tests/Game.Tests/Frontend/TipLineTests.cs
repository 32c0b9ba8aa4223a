/*
 * Checks that a tip line picks its text from a counter kept per world, and leaves the label alone
 * when it has no tips.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class TipLineTests
{
    private static readonly string[] Tips = ["one", "two", "three"];

    /// <summary>
    /// The text is read without running a frame, so the tip must be set while the component is
    /// being added.
    /// </summary>
    private static string ShowTip(HeadlessHost host)
    {
        var line = host.World.CreateObject("tip").AddComponent<Label>();
        host.World.CreateObject("loading").AddComponent(new TipLine { Tips = Tips, Line = line });
        return line.Text;
    }

    [Fact]
    public void Each_loading_screen_of_a_world_shows_the_next_tip_round_and_round_and_a_new_world_starts_afresh()
    {
        var host = new HeadlessHost();
        // The first screen shows index 1, not 0; the fourth has wrapped past "one" to "two" again.
        Assert.Equal(["two", "three", "one", "two"], Enumerable.Range(0, 4).Select(_ => ShowTip(host)));
        Assert.Equal("two", ShowTip(new HeadlessHost()));
    }

    [Fact]
    public void Without_tips_the_line_keeps_its_text()
    {
        var host = new HeadlessHost();
        var line = host.World.CreateObject("tip").AddComponent<Label>();
        line.Text = "Loading";
        host.World.CreateObject("loading").AddComponent(new TipLine { Line = line });
        Assert.Equal("Loading", line.Text);
    }
}

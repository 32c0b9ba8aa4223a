/*
 * Steps a BootBarFill at 0.1 s a frame over a 2 s fill and checks the eased values on the way and
 * the exact end state.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class BootBarFillTests
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);
    private readonly Image bar;
    private readonly Label status;
    private readonly BootBarFill fill;

    public BootBarFillTests()
    {
        bar = host.World.CreateObject("bar").AddComponent<Image>();
        // A part-filled start shows that the fill begins from empty and ignores what the bar held.
        bar.FillAmount = 0.4f;
        status = host.World.CreateObject("status").AddComponent<Label>();
        status.Text = "Waking the farm";
        fill = host.World.CreateObject("boot").AddComponent(new BootBarFill { Bar = bar, Status = status, FullText = "Ready", FillSeconds = 2f });
    }

    [Fact]
    public void The_bar_starts_empty_eases_out_and_lands_exactly_full_with_the_full_text()
    {
        host.RunFrames(1);
        // The curve is 1 - (1 - t)²: one frame is t = 0.05 and gives 0.0975, and ten frames are t
        // = 0.5 and give 0.75.
        Assert.Equal(1f - 0.95f * 0.95f, bar.FillAmount, 3);
        host.RunFrames(9);
        Assert.Equal(0.75f, bar.FillAmount, 3);
        Assert.Equal("Waking the farm", status.Text);

        host.RunFrames(10);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("Ready", status.Text);
        Assert.False(fill.Enabled);
    }

    [Fact]
    public void A_bar_with_no_fill_time_is_full_on_its_first_frame()
    {
        fill.FillSeconds = 0f;
        host.RunFrames(1);
        Assert.Equal(1f, bar.FillAmount);
    }
}

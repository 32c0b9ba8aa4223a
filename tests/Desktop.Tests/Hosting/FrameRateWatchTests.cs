/*
 * Feeds FrameRateWatch made-up frame times and checks that it skips the warm-up, measures once and
 * reports a slow machine a single time.
 */
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Hosting;

public class FrameRateWatchTests
{
    [Theory]
    [InlineData(1.0 / 60.0, false)]
    [InlineData(1.0 / 50.0, false)]
    [InlineData(1.0 / 40.0, true)]
    [InlineData(1.0 / 20.0, true)]
    public void It_judges_the_frames_after_the_warm_up_once(double frameSeconds, bool tooSlow)
    {
        // The target of 45 lies between the cases: 1/50 s a frame passes, 1/40 s is too slow.
        var watch = new FrameRateWatch(warmUpFrames: 10, measuredFrames: 30, targetFps: 45);
        var verdicts = new List<bool>();
        for (var i = 0; i < 10; i++) verdicts.Add(watch.TooSlowAfter(1.0)); // a slow start is forgiven
        // Far more than the 30 measured frames, so a repeated verdict would show in the count.
        for (var i = 0; i < 100; i++) verdicts.Add(watch.TooSlowAfter(frameSeconds));
        Assert.True(watch.Done);
        Assert.Equal(tooSlow ? 1 : 0, verdicts.Count(v => v));
        Assert.Equal(1.0 / frameSeconds, watch.MeasuredFps, 3);
    }
}

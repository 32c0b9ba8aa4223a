/*
 * Checks the frame time statistics: percentiles, phase means, the summary text and the frame
 * count. Most tests feed Record with made-up seconds, so the expected figures can be worked out by
 * hand. The last one lets a HeadlessHost do the recording and can only ask for a time above zero.
 */
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Platform.Tests.Hosting;

public class FrameReportTests
{
    [Theory]
    [InlineData(50, 0.050)]
    [InlineData(95, 0.095)]
    [InlineData(99, 0.099)]
    [InlineData(100, 0.100)]
    public void Percentiles_are_nearest_rank_over_the_frames(double percent, double expected)
    {
        var report = new FrameReport("step");
        // Recorded out of order: 100 frames of 1..100 ms.
        for (var i = 100; i >= 1; i--) report.Record(i / 1000.0, [0]);
        Assert.Equal(expected, report.Percentile(percent), 9);
    }

    [Fact]
    public void Phase_means_and_the_summary_cover_every_frame()
    {
        // With two frames the median is rank 1 (10 ms, hence 100 fps) and p95 is rank 2 (30 ms).
        // The swap mean is (8 + 26) / 2 = 17 ms.
        var report = new FrameReport("world step", "swap");
        report.Record(0.010, [0.002, 0.008], drawCalls: 100, triangles: 1000);
        report.Record(0.030, [0.004, 0.026], drawCalls: 300, triangles: 5000);
        Assert.Equal(0.003, report.PhaseMean(0), 9);
        Assert.Equal(0.017, report.PhaseMean(1), 9);
        var summary = report.Summary();
        Assert.Contains("2 frames; frame median 10.00 ms (100 fps), p95 30.00 ms, p99 30.00 ms, worst 30.00 ms", summary);
        Assert.Contains("world step 3.00 ms, swap 17.00 ms", summary);
        Assert.Contains("draw calls 200 per frame (most 300), triangles 3000 per frame (most 5000)", summary);
    }

    [Fact]
    public void A_long_run_keeps_every_frame()
    {
        var report = new FrameReport("step");
        // The one slow frame comes last, so a report that stopped storing early would give 0.001
        // as its worst.
        for (var i = 0; i < 40_000; i++) report.Record(i == 39_999 ? 1.0 : 0.001, [0]);
        Assert.Equal(40_000, report.FrameCount);
        Assert.Equal(1.0, report.Percentile(100));
    }

    [Fact]
    public void Headless_frames_are_timed_when_asked()
    {
        var host = new HeadlessHost { Report = new FrameReport("world step") };
        host.RunFrames(5);
        Assert.Equal(5, host.Report.FrameCount);
        Assert.True(host.Report.PhaseMean(0) > 0);
    }
}

using System.Globalization;
using System.Text;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Collects what each frame of a run cost (its wall time, the time of each named phase, draw calls and triangles)
/// and sums it up at the end: the median, 95th and 99th percentile and worst frame, the mean of each phase.
/// Recording a frame allocates nothing (on long runs the list of frame times doubles now and then).
/// </summary>
public sealed class FrameReport
{
    private readonly string[] phases;
    private readonly double[] phaseSums;
    private double[] frames = new double[1 << 14];
    private long drawSum, triangleSum;
    private int drawMax, triangleMax;

    /// <param name="phases">The names of the phases each frame is split into, in frame order.</param>
    public FrameReport(params string[] phases)
    {
        ArgumentNullException.ThrowIfNull(phases);
        this.phases = phases;
        phaseSums = new double[phases.Length];
    }

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The phase names, in frame order.</summary>
    public IReadOnlyList<string> Phases => phases;

    /// <summary>Records one frame of <paramref name="seconds"/> whose phases took <paramref name="phaseSeconds"/> (in the order of <see cref="Phases"/>).</summary>
    public void Record(double seconds, ReadOnlySpan<double> phaseSeconds, int drawCalls = 0, int triangles = 0)
    {
        if (phaseSeconds.Length != phases.Length) throw new ArgumentException($"expected {phases.Length} phase times", nameof(phaseSeconds));
        if (FrameCount == frames.Length) Array.Resize(ref frames, frames.Length * 2);
        frames[FrameCount++] = seconds;
        for (var i = 0; i < phaseSums.Length; i++) phaseSums[i] += phaseSeconds[i];
        drawSum += drawCalls;
        triangleSum += triangles;
        drawMax = Math.Max(drawMax, drawCalls);
        triangleMax = Math.Max(triangleMax, triangles);
    }

    /// <summary>The frame time, in seconds, that <paramref name="percent"/> of the frames do not exceed (nearest rank); 0 with no frames.</summary>
    public double Percentile(double percent)
    {
        if (FrameCount == 0) return 0;
        var sorted = frames.AsSpan(0, FrameCount).ToArray();
        Array.Sort(sorted);
        return PercentileOf(sorted, percent);
    }

    /// <summary>The mean time of a phase per frame, in seconds.</summary>
    public double PhaseMean(int phase) => FrameCount == 0 ? 0 : phaseSums[phase] / FrameCount;

    /// <summary>The report as a few lines of text, times in milliseconds.</summary>
    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        if (FrameCount == 0) return "perf: no frames";
        var sorted = frames.AsSpan(0, FrameCount).ToArray();
        Array.Sort(sorted);
        var median = PercentileOf(sorted, 50);
        text.Append(c, $"perf: {FrameCount} frames; frame median {Ms(median)} ms ({(median > 0 ? 1 / median : 0):F0} fps), ");
        text.Append(c, $"p95 {Ms(PercentileOf(sorted, 95))} ms, p99 {Ms(PercentileOf(sorted, 99))} ms, worst {Ms(sorted[^1])} ms");
        text.AppendLine();
        text.Append("perf: mean per phase:");
        for (var i = 0; i < phases.Length; i++) text.Append(c, $"{(i > 0 ? "," : "")} {phases[i]} {Ms(PhaseMean(i))} ms");
        text.AppendLine();
        text.Append(c, $"perf: draw calls {drawSum / (double)FrameCount:F0} per frame (most {drawMax}), triangles {triangleSum / (double)FrameCount:F0} per frame (most {triangleMax})");
        return text.ToString();
    }

    private static double PercentileOf(double[] sorted, double percent)
    {
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static string Ms(double seconds) => (seconds * 1000).ToString("F2", CultureInfo.InvariantCulture);
}

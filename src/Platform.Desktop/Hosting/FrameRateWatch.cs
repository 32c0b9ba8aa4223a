namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Watches the first seconds of a run and says once whether the machine keeps a smooth frame rate: after a warm-up
/// (uploads, the first scene), the average frame time of a stretch of frames is compared with a target.
/// </summary>
public sealed class FrameRateWatch(int warmUpFrames = 45, int measuredFrames = 120, double targetFps = 45)
{
    private int frames;
    private double measured;

    /// <summary>True once the verdict is in.</summary>
    public bool Done { get; private set; }

    /// <summary>The average frame rate of the measured stretch (0 until done).</summary>
    public double MeasuredFps { get; private set; }

    /// <summary>Counts one frame of <paramref name="seconds"/>; true exactly once, when the frame rate proved too low.</summary>
    public bool TooSlowAfter(double seconds)
    {
        if (Done) return false;
        frames++;
        if (frames <= warmUpFrames) return false;
        measured += seconds;
        if (frames < warmUpFrames + measuredFrames) return false;
        Done = true;
        MeasuredFps = measured > 0 ? measuredFrames / measured : double.PositiveInfinity;
        return MeasuredFps < targetFps;
    }
}

using System.Diagnostics;
using System.Globalization;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>How long the process took to show its first frame, and the most memory it has held.</summary>
public static class StartupFigures
{
    /// <summary>Time since the operating system started this process, up to the moment of the call.</summary>
    public static TimeSpan SinceProcessStart()
    {
        // The clock is read first: looking the process up loads code and data of its own the first time (tens of
        // milliseconds on a busy machine), which is not the start-up being measured.
        var now = DateTime.UtcNow;
        using var process = Process.GetCurrentProcess();
        return now - process.StartTime.ToUniversalTime();
    }

    /// <summary>Peak resident memory of this process, in MiB.</summary>
    public static double PeakMemoryMiB()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>One line for the frame report: the first frame's time (when one was shown) and the peak memory.</summary>
    public static string Describe(TimeSpan? firstFrame) => string.Create(CultureInfo.InvariantCulture,
        $"perf: first frame shown {(firstFrame is { } t ? $"{t.TotalMilliseconds:F0} ms" : "never")} after the process started; peak memory {PeakMemoryMiB():F0} MiB");
}

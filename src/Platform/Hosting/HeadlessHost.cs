using System.Diagnostics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame times, scripted input, frames or seconds of game time on demand.
/// Tests and the --headless mode use it.
/// </summary>
public sealed class HeadlessHost
{
    /// <param name="store">The saved-state store (memory when null).</param>
    /// <param name="log">The log (a memory log when null, readable through <see cref="Log"/>).</param>
    /// <param name="frameTime">Real seconds per frame.</param>
    public HeadlessHost(IPreferenceStore? store = null, ILog? log = null, float frameTime = 1f / 60f)
    {
        Log = log as MemoryLog ?? new MemoryLog(log);
        World = new World(store, Log);
        FrameTime = frameTime;
        World.AddInputSource(Input);
        StandardSystems.Install(World);
    }

    public World World { get; }

    /// <summary>Every line logged (also passed on to the log given to the constructor).</summary>
    public MemoryLog Log { get; }

    /// <summary>The scripted input feeding the world.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; set; }

    private volatile bool stopRequested;

    /// <summary>True once <see cref="RequestStop"/> was called: the runs below end after the current frame.</summary>
    public bool StopRequested => stopRequested;

    /// <summary>Ends the running frames after the current one (a quit signal). Safe from any thread.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>When set, every frame's world step is timed into it (--perf).</summary>
    public FrameReport? Report { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !stopRequested; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (real time while the time scale is 0).</summary>
    public void RunSeconds(double seconds)
    {
        // Frame times are floats: allow for their rounding so that 9 × 0.02 s counts as 0.18 s.
        var gameEnd = World.Time.Time + seconds - 1e-6;
        var realEnd = World.Time.UnscaledTime + seconds - 1e-6;
        while (!stopRequested && (World.Time.TimeScale > 0 ? World.Time.Time < gameEnd : World.Time.UnscaledTime < realEnd))
            Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> of real time pass; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = World.Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (World.Time.UnscaledTime >= end) return false;
            Step();
        }
        return true;
    }

    private void Step()
    {
        if (Report is null)
        {
            World.Step(FrameTime);
            return;
        }
        var start = Stopwatch.GetTimestamp();
        World.Step(FrameTime);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Report.Record(seconds, [seconds]);
    }
}

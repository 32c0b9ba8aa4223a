namespace CoopFamily.Platform.Timing;

/// <summary>
/// The world's clock. The host feeds it real (unscaled) frame times; the time scale is applied here and
/// nowhere else. Inside a physics step <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float frameDelta;

    /// <summary>Game-time factor: 0 pauses everything on game time, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>The longest real frame the clock accepts; longer frames (a stall, a debugger) count as this long.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while physics steps run.</summary>
    public bool InPhysicsStep { get; internal set; }

    private double accumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        unscaledDelta = Math.Min(unscaledDelta, MaxFrameTime);
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        Time += frameDelta;
        accumulator += frameDelta;
        FrameCount++;
    }

    /// <summary>How many physics steps this frame owes; drops what is beyond the cap.</summary>
    internal int TakePhysicsSteps()
    {
        if (FixedDeltaTime <= 0f) return 0;
        var steps = 0;
        while (accumulator + 1e-9 >= FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame && accumulator > FixedDeltaTime) accumulator = 0;
        return steps;
    }
}

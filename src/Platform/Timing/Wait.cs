namespace CoopFamily.Platform.Timing;

/// <summary>What a timed routine yields to wait.</summary>
public static class Wait
{
    /// <summary>Wait one frame (the same as yielding null).</summary>
    public static readonly object? Frame;

    /// <summary>Wait <paramref name="seconds"/> of game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Wait until <paramref name="condition"/> is true, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>A wait of some seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A wait for a condition.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

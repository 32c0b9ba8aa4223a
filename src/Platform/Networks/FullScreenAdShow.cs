namespace CoopFamily.Platform.Networks;

/// <summary>
/// A full-screen ad on screen: what the renderer draws over the frozen game while <see cref="AdOverlay"/> holds
/// the frame loop. Times are real seconds.
/// </summary>
public sealed class FullScreenAdShow
{
    internal FullScreenAdShow(FullScreenAdKind kind, string title, string message, float duration, float closableAfter, Action<bool> onClosed)
    {
        Kind = kind;
        Title = title;
        Message = message;
        Duration = duration;
        ClosableAfter = closableAfter;
        OnClosed = onClosed;
    }

    public FullScreenAdKind Kind { get; }

    public string Title { get; }

    public string Message { get; }

    /// <summary>Seconds until it ends by itself (a rewarded video counts as watched then).</summary>
    public float Duration { get; }

    /// <summary>Seconds before the player may close it.</summary>
    public float ClosableAfter { get; }

    /// <summary>Seconds shown so far.</summary>
    public float Elapsed { get; internal set; }

    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    public bool CanClose => Elapsed >= ClosableAfter;

    /// <summary>Called once with true when it ran to the end, false when closed early.</summary>
    internal Action<bool> OnClosed { get; }
}

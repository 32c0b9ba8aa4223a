namespace CoopFamily.Platform.Networks;

/// <summary>How a video ad ended.</summary>
public enum VideoResult
{
    /// <summary>Watched to the end.</summary>
    Watched,

    /// <summary>Closed before the end.</summary>
    Skipped,

    /// <summary>No video could be shown.</summary>
    Failed,
}

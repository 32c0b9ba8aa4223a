namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>Why a desktop run ended.</summary>
public enum RunEnd
{
    /// <summary>The frames or seconds asked for have run (the screenshot, when asked for, was saved).</summary>
    Finished,

    /// <summary>The player closed the window.</summary>
    WindowClosed,

    /// <summary>The game asked to quit.</summary>
    QuitRequested,

    /// <summary>The run finished but the screenshot could not be saved.</summary>
    ScreenshotFailed,
}

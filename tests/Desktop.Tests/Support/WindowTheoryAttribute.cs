using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>A table of window tests: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayProbe.IsAvailable(out var reason)) Skip = "needs a display (" + reason + "); run under xvfb-run -a";
    }
}

using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>A test that needs a real window: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayProbe.IsAvailable(out var reason)) Skip = "needs a display (" + reason + "); run under xvfb-run -a";
    }
}

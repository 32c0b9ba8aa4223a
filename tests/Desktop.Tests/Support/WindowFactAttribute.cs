using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>A test that needs a real window: skipped, with the reason, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private string? tool;

    public WindowFactAttribute()
    {
        if (!DisplayProbe.IsAvailable(out var reason)) Skip = "needs a display (" + reason + "); run under xvfb-run -a";
    }

    /// <summary>A program the test also needs on the PATH (skipped, saying so, without it).</summary>
    public string? Tool
    {
        get => tool;
        set
        {
            tool = value;
            if (Skip is null && value is not null && !OnPath(value)) Skip = $"needs {value} to drive the devices (apt-get install {value})";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

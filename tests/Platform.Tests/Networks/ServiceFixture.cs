using System.Diagnostics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Networks;

namespace CoopFamily.Platform.Tests.Networks;

/// <summary>A headless world with quick sandbox ads, and a wait that runs frames until worker threads have reported.</summary>
internal sealed class ServiceFixture
{
    public HeadlessHost Host { get; } = new();

    public ServiceFixture()
    {
        Runtime.LoadDelaySeconds = 0.01f;
        Runtime.PictureSeconds = 2f;
        Runtime.VideoSeconds = 2f;
        Runtime.ClosableAfterSeconds = 0.5f;
    }

    public SandboxAdRuntime Runtime => Host.World.Services.Get<SandboxAdRuntime>();

    public T Get<T>() where T : class => Host.World.Services.Get<T>();

    /// <summary>Runs frames (with a little real time between them) until <paramref name="condition"/> holds; false after 5 s.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5)) return false;
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs frames for <paramref name="milliseconds"/> of real time.</summary>
    public void RunFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            Host.RunFrames(1);
            Thread.Sleep(1);
        }
    }
}

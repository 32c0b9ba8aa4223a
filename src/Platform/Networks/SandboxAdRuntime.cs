using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Networks;

/// <summary>
/// What the local sandbox ad networks share: whether ads are on (<c>--ads off</c> turns them off, and then nothing
/// ever loads), how long a load takes, the queue back to the frame loop and the full-screen overlay. Loads
/// complete on a worker thread after <see cref="LoadDelaySeconds"/> and are reported through the queue, as a real
/// network's would be.
/// </summary>
public sealed class SandboxAdRuntime
{
    public SandboxAdRuntime(FrameLoopQueue queue, AdOverlay overlay, ILog log)
    {
        Queue = queue ?? throw new ArgumentNullException(nameof(queue));
        Overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        Log = log ?? throw new ArgumentNullException(nameof(log));
    }

    private readonly List<SandboxBanner> banners = [];

    public FrameLoopQueue Queue { get; }

    /// <summary>Banners of every sandbox network that are not destroyed; the renderer draws the visible ones.</summary>
    public IReadOnlyList<SandboxBanner> Banners => banners;

    internal SandboxBanner AddBanner(SandboxBanner banner)
    {
        banners.RemoveAll(static b => b.IsDestroyed);
        banners.Add(banner);
        return banner;
    }

    public AdOverlay Overlay { get; }

    public ILog Log { get; }

    /// <summary>False: no ad of any network ever loads.</summary>
    public bool AdsEnabled { get; set; } = true;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelaySeconds { get; set; } = 1.5f;

    /// <summary>Real seconds a full-screen picture ad stays (the player may close it after <see cref="ClosableAfterSeconds"/>).</summary>
    public float PictureSeconds { get; set; } = 5f;

    /// <summary>Real seconds a video runs.</summary>
    public float VideoSeconds { get; set; } = 5f;

    public float ClosableAfterSeconds { get; set; } = 1f;

    /// <summary>Runs <paramref name="onLoaded"/> on the frame loop once a load has taken its time; never while ads are off.</summary>
    public void CompleteLoadLater(Action onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (!AdsEnabled) return;
        RunLater(LoadDelaySeconds, onLoaded);
    }

    /// <summary>Runs <paramref name="callback"/> on the frame loop after <paramref name="seconds"/>, from a worker thread.</summary>
    public void RunLater(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var delay = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            Queue.Post(callback);
        });
    }
}

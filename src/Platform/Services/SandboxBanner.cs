/*
 * Keeps a banner's state as flags that IsVisible combines; nothing is drawn here. Load finishes
 * later through the runtime, and Show may come before or after that. Destroy is final: later Load,
 * Show and SetPosition calls do nothing.
 */
namespace CoopFamily.Platform.Services;

/// <summary>A sandbox banner: a house banner for the publisher's other games, drawn at its position once loaded and shown.</summary>
public sealed class SandboxBanner : IBannerAd
{
    private readonly SandboxAdRuntime runtime;
    private int generation;

    internal SandboxBanner(SandboxAdRuntime runtime, string network, string unitId, AdSize size, AdPosition position)
    {
        this.runtime = runtime;
        Network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>The network that made it ("main", "second").</summary>
    public string Network { get; }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsShown { get; private set; }

    public bool IsVisible => IsLoaded && IsShown && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    public event EventHandler? Loaded;

    public void Load()
    {
        if (IsDestroyed) return;
        var ticket = ++generation;
        runtime.CompleteLoadLater(() =>
        {
            // Only the newest load counts: after two quick calls generation is 2, so the callback
            // holding ticket 1 returns and Loaded is raised once. A load still pending at Destroy
            // is dropped too.
            if (IsDestroyed || ticket != generation) return;
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Show()
    {
        if (!IsDestroyed) IsShown = true;
    }

    public void Hide() => IsShown = false;

    public void SetPosition(AdPosition position)
    {
        if (!IsDestroyed) Position = position;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsShown = false;
        IsLoaded = false;
        // Drops the subscribers, so a destroyed banner no longer keeps them referenced.
        Loaded = null;
    }
}

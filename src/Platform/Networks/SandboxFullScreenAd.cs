/*
 * Loads a full-screen ad through the runtime and hands it to the shared overlay, one showing per
 * completed load. Show returns while the ad is still up; closing is reported later, on the frame
 * loop. Another showing needs another Load, which the owner can call from Closed.
 */
namespace CoopFamily.Platform.Networks;

/// <summary>A sandbox full-screen ad: a house ad for the publisher's other games, shown through the <see cref="AdOverlay"/>.</summary>
public sealed class SandboxFullScreenAd : IFullScreenAd
{
    private readonly SandboxAdRuntime runtime;
    private int generation;

    internal SandboxFullScreenAd(SandboxAdRuntime runtime, string network, string unitId)
    {
        this.runtime = runtime;
        Network = network;
        UnitId = unitId;
    }

    public string Network { get; }

    public string UnitId { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public event EventHandler? Closed;

    public void Load()
    {
        if (IsDestroyed) return;
        var ticket = ++generation;
        runtime.CompleteLoadLater(() =>
        {
            if (!IsDestroyed && ticket == generation) IsLoaded = true;
        });
    }

    public void Show()
    {
        if (IsDestroyed || !IsLoaded) return;
        var shown = runtime.Overlay.Show(FullScreenAdKind.Picture, "More games from the farm", "Thanks for playing Coop Family!",
            runtime.PictureSeconds, runtime.ClosableAfterSeconds, _ =>
            {
                // The ad can be destroyed while on screen; the overlay still runs this callback.
                if (!IsDestroyed) Closed?.Invoke(this, EventArgs.Empty);
            });
        // The overlay refuses while another ad shows; the load is then kept for a later try.
        if (shown) IsLoaded = false;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        Closed = null;
    }
}

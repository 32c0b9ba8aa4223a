namespace CoopFamily.Platform.Networks;

/// <summary>The main ad network, played locally: house banners and full-screen house ads.</summary>
public sealed class SandboxMainNetwork(SandboxAdRuntime runtime) : IMainAdNetwork
{
    private readonly List<SandboxBanner> banners = [];

    /// <summary>This network's banners that are not destroyed (the renderer draws the visible ones).</summary>
    public IReadOnlyList<SandboxBanner> Banners => banners;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action? onComplete) => runtime.RunLater(0.1f, () =>
    {
        IsInitialized = true;
        onComplete?.Invoke();
    });

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        banners.RemoveAll(static b => b.IsDestroyed);
        var banner = runtime.AddBanner(new SandboxBanner(runtime, "main", unitId, size, position));
        banners.Add(banner);
        return banner;
    }

    public IFullScreenAd CreateFullScreenAd(string unitId) => new SandboxFullScreenAd(runtime, "main", unitId);
}

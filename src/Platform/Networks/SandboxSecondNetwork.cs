namespace CoopFamily.Platform.Networks;

/// <summary>The second ad network, played locally.</summary>
public sealed class SandboxSecondNetwork(SandboxAdRuntime runtime) : ISecondAdNetwork
{
    private readonly List<SandboxBanner> banners = [];

    /// <summary>This network's banners that are not destroyed (the renderer draws the visible ones).</summary>
    public IReadOnlyList<SandboxBanner> Banners => banners;

    public IBannerAd CreateBanner(string placementId, AdPosition position)
    {
        banners.RemoveAll(static b => b.IsDestroyed);
        var banner = runtime.AddBanner(new SandboxBanner(runtime, "second", placementId, AdSize.Banner, position));
        banners.Add(banner);
        return banner;
    }

    public IFullScreenAd CreateFullScreenAd(string placementId) => new SandboxFullScreenAd(runtime, "second", placementId);
}

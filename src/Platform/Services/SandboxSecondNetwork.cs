/*
 * Makes ads labelled "second" on the given runtime, with no initialize step before them.
 */
namespace CoopFamily.Platform.Services;

/// <summary>The second ad network, played locally.</summary>
public sealed class SandboxSecondNetwork(SandboxAdRuntime runtime) : ISecondAdNetwork
{
    public IBannerAd CreateBanner(string placementId, AdPosition position)
    {
        // The caller gives no size, so each banner gets AdSize.Banner.
        return runtime.AddBanner(new SandboxBanner(runtime, "second", placementId, AdSize.Banner, position));
    }

    public IFullScreenAd CreateFullScreenAd(string placementId) => new SandboxFullScreenAd(runtime, "second", placementId);
}

/*
 * Makes ads labelled "main" on the given runtime; banners go through its AddBanner, full-screen
 * ads are returned directly. Neither checks IsInitialized.
 */
namespace CoopFamily.Platform.Services;

/// <summary>The main ad network, played locally: house banners and full-screen house ads.</summary>
public sealed class SandboxMainNetwork(SandboxAdRuntime runtime) : IMainAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action? onComplete) => runtime.RunLater(0.1f, () =>
    {
        // Set before the callback runs, so code inside onComplete already reads true.
        IsInitialized = true;
        onComplete?.Invoke();
    });

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        return runtime.AddBanner(new SandboxBanner(runtime, "main", unitId, size, position));
    }

    public IFullScreenAd CreateFullScreenAd(string unitId) => new SandboxFullScreenAd(runtime, "main", unitId);
}

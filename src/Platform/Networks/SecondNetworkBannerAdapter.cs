using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Networks;

/// <summary>
/// The game's way to the second network's banner. <see cref="Load"/> disposes of the current banner, makes a new
/// one for <see cref="PlacementId"/> and loads it; the banner shows itself once loaded.
/// </summary>
public sealed class SecondNetworkBannerAdapter : Component
{
    public string PlacementId = "";

    public AdPosition Position = AdPosition.Bottom;

    /// <summary>The current banner, or null.</summary>
    public IBannerAd? Banner { get; private set; }

    public bool HasBanner => Banner is not null;

    /// <summary>Replaces the current banner by a new one and loads it (nothing when the world has no second network).</summary>
    public void Load()
    {
        DisposeBanner();
        if (World.Services.Find<ISecondAdNetwork>() is not { } network) return;
        var banner = network.CreateBanner(PlacementId, Position);
        banner.Loaded += (_, _) => banner.Show();
        Banner = banner;
        banner.Load();
    }

    /// <summary>Disposes of the current banner, if there is one.</summary>
    public void DisposeBanner()
    {
        Banner?.Destroy();
        Banner = null;
    }

    protected internal override void OnCopied() => Banner = null;
}

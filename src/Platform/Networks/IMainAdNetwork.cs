namespace CoopFamily.Platform.Networks;

/// <summary>The main ad network: banners and full-screen ads by unit identifier.</summary>
public interface IMainAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> (may be null) runs on the frame loop when it is ready.</summary>
    void Initialize(Action? onComplete);

    /// <summary>Makes a banner (not loaded, not shown).</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>Makes a full-screen ad (not loaded).</summary>
    IFullScreenAd CreateFullScreenAd(string unitId);
}

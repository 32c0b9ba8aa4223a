namespace CoopFamily.Platform.Networks;

/// <summary>The second ad network, reached by the game through its two adapter components.</summary>
public interface ISecondAdNetwork
{
    /// <summary>Makes a banner for a placement (not loaded, not shown).</summary>
    IBannerAd CreateBanner(string placementId, AdPosition position);

    /// <summary>Makes a full-screen ad for a placement (not loaded).</summary>
    IFullScreenAd CreateFullScreenAd(string placementId);
}

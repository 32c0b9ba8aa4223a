using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Networks;

/// <summary>
/// The game's way to the second network's full-screen ad: one ad for <see cref="PlacementId"/>, and the flag
/// <see cref="IsReadyToShow"/> while a loaded ad waits to be shown. After the ad is closed the adapter loads the next.
/// </summary>
public sealed class SecondNetworkFullScreenAdapter : Component
{
    public string PlacementId = "";

    /// <summary>The current ad, or null before the first load.</summary>
    public IFullScreenAd? Ad { get; private set; }

    /// <summary>True while a loaded ad waits to be shown.</summary>
    public bool IsReadyToShow => Ad is { IsLoaded: true, IsDestroyed: false };

    /// <summary>Makes an ad for <see cref="PlacementId"/> (the old one destroyed) and loads it.</summary>
    public void Load()
    {
        Ad?.Destroy();
        Ad = null;
        if (World.Services.Find<ISecondAdNetwork>() is not { } network) return;
        var ad = network.CreateFullScreenAd(PlacementId);
        ad.Closed += (_, _) =>
        {
            if (ReferenceEquals(ad, Ad) && IsAlive) Load();
        };
        Ad = ad;
        ad.Load();
    }

    /// <summary>Shows the waiting ad, if any. Returns whether one was shown.</summary>
    public bool ShowIfLoaded()
    {
        if (!IsReadyToShow) return false;
        Ad!.Show();
        return true;
    }

    /// <summary>Shows the waiting ad; without one, the video network's video when one is ready.</summary>
    public bool ShowIfLoadedElseVideo()
    {
        if (ShowIfLoaded()) return true;
        if (World.Services.Find<IVideoAdNetwork>() is not { IsReady: true } video) return false;
        video.Show();
        return true;
    }

    protected internal override void OnCopied() => Ad = null;
}

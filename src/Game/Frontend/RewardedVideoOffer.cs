using CoopFamily.Game.Ads;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The "watch a video for coins" button: asks the ad placements for a rewarded video and reports its outcome to
/// <see cref="Reward"/>. Without an ad controller (a scene started on its own) no video can be shown.
/// </summary>
public sealed class RewardedVideoOffer : Component
{
    /// <summary>Where the outcome goes.</summary>
    public WatchVideo? Reward;

    /// <summary>A popup closed when the video starts (the video offer); may be empty.</summary>
    public SceneObject? CloseOnWatch;

    /// <summary>Shows a rewarded video when one is ready.</summary>
    public void WatchAd()
    {
        if (Reward is null) return;
        var reward = Reward;
        CloseOnWatch?.SetActive(false);
        if (World.Services.Find<IAdPlacements>() is { } ads) ads.ShowRewardedVideo(reward, reward.ifvideowatched, reward.ifvideonotwatched);
        else reward.ifvideonotwatched();
    }
}

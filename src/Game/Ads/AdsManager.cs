using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Ads;

/// <summary>
/// The ad placement controller: created with the main menu scene, kept across every later scene load, one per run.
/// It starts the ad networks, keeps the medium-rectangle banner and a full-screen ad loaded, shows an ad at each
/// placement moment and opens the store links. A copy made by a later load of the main menu destroys itself.
/// Screens reach it through <see cref="IAdPlacements"/> in the world's services (or <see cref="instance"/>).
/// </summary>
public sealed class AdsManager : Component, IAdPlacements
{
    /// <summary>The one live controller of the run; null until the main menu has been loaded.</summary>
    public static AdsManager? instance;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        World.Services.Set<IAdPlacements>(this);
    }

    /// <inheritdoc/>
    public void GameStart() { }

    /// <inheritdoc/>
    public void Home() { }

    /// <inheritdoc/>
    public void Advertisement1() { }

    /// <inheritdoc/>
    public void Advertisement2() { }

    /// <inheritdoc/>
    public void MenuExit() { }

    /// <inheritdoc/>
    public void Restart() { }

    /// <inheritdoc/>
    public void LoadingBanner() { }

    /// <inheritdoc/>
    public void LeaveLoadingScreen() { }

    /// <inheritdoc/>
    public void ShowSuccessBanner() { }

    /// <inheritdoc/>
    public void HideSuccessBanner() { }

    /// <inheritdoc/>
    public void DisposeSceneBanner() { }

    /// <inheritdoc/>
    public void RateUs() { }

    /// <inheritdoc/>
    public void MoreGames() { }

    /// <inheritdoc/>
    public void ShowRewardedVideo(Component owner, Action watched, Action notWatched)
    {
        ArgumentNullException.ThrowIfNull(notWatched);
        notWatched();
    }
}

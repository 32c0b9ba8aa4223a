using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;

namespace CoopFamily.Game.Ads;

/// <summary>
/// The ad placement controller: created with the main menu scene, kept across every later scene load, one per run
/// (a copy made by a later load of the main menu destroys itself). At start-up it starts the ad networks, makes and
/// hides the medium-rectangle banner and requests a full-screen ad; each placement then shows an ad that is already
/// loaded, or falls through to the next network, or shows nothing, and returns at once. A closed full-screen ad is
/// replaced by a fresh request. The second network is reached through the two adapter components on the same object.
/// Screens reach the controller through <see cref="IAdPlacements"/> in the world's services (or <see cref="instance"/>).
/// </summary>
public sealed class AdsManager : Component, IAdPlacements
{
    /// <summary>The store link of the game's own page is this followed by <see cref="AdUnits.GAME_BUNDLE"/>.</summary>
    public const string StorePagePrefix = "market://details?id=";

    /// <summary>The store's search for the publisher's other games.</summary>
    public const string PublisherSearch = "market://search?q=pub:Wrenfield";

    /// <summary>The one live controller of the run; null until the main menu has been loaded.</summary>
    public static AdsManager? instance;

    /// <summary>The current full-screen ad of the main network; each request replaces it. Empty before the first.</summary>
    public IFullScreenAd? interstitialAd;

    /// <summary>The medium-rectangle banner of the main network, made once at start-up.</summary>
    public IBannerAd? SuccessBanner;

    private IMainAdNetwork? mainNetwork;
    private IVideoAdNetwork? videoNetwork;
    private SecondNetworkBannerAdapter? bannerAdapter;
    private SecondNetworkFullScreenAdapter? fullScreenAdapter;

    /// <summary>The second network's banner adapter on this object, if any.</summary>
    public SecondNetworkBannerAdapter? BannerAdapter => bannerAdapter;

    /// <summary>The second network's full-screen adapter on this object, if any.</summary>
    public SecondNetworkFullScreenAdapter? FullScreenAdapter => fullScreenAdapter;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        World.Services.Set<IAdPlacements>(this);
    }

    /// <summary>Start-up: the networks, the banner, the first full-screen ad and the second network's two loads.</summary>
    protected override void OnStart()
    {
        if (!ReferenceEquals(instance, this)) return;
        mainNetwork = World.Services.Find<IMainAdNetwork>();
        videoNetwork = World.Services.Find<IVideoAdNetwork>();
        bannerAdapter = GetComponent<SecondNetworkBannerAdapter>();
        fullScreenAdapter = GetComponent<SecondNetworkFullScreenAdapter>();

        mainNetwork?.Initialize(static () => { });
        videoNetwork?.Initialize(AdUnits.TOVRA_ADS_ID);
        RequestSuccessBanner();
        RequestInterstitial();
        if (fullScreenAdapter is not null)
        {
            fullScreenAdapter.PlacementId = AdUnits.ZEL_INTERSITIAL;
            fullScreenAdapter.Load();
        }
        if (bannerAdapter is not null)
        {
            bannerAdapter.PlacementId = AdUnits.ZEL_BANNER;
            bannerAdapter.Load();
        }
    }

    /// <inheritdoc/>
    public void GameStart()
    {
        if (!ShowInterstitialIfLoaded()) RequestInterstitial();
    }

    /// <inheritdoc/>
    public void Home() => ShowInterstitialIfLoaded();

    /// <inheritdoc/>
    public void Advertisement1()
    {
        if (ShowInterstitialIfLoaded()) return;
        fullScreenAdapter?.ShowIfLoadedElseVideo();
    }

    /// <inheritdoc/>
    public void Advertisement2()
    {
        if (ShowInterstitialIfLoaded()) return;
        if (ShowVideoIfReady()) return;
        fullScreenAdapter?.ShowIfLoaded();
    }

    /// <inheritdoc/>
    public void MenuExit()
    {
        if (ShowVideoIfReady()) return;
        ShowInterstitialIfLoaded();
    }

    /// <inheritdoc/>
    public void Restart()
    {
        if (ShowInterstitialIfLoaded()) return;
        fullScreenAdapter?.ShowIfLoaded();
    }

    /// <inheritdoc/>
    public void LoadingBanner()
    {
        if (SuccessBanner is null) return;
        SuccessBanner.SetPosition(AdPosition.BottomLeft);
        SuccessBanner.Show();
    }

    /// <inheritdoc/>
    public void LeaveLoadingScreen()
    {
        SuccessBanner?.Hide();
        SuccessBanner?.SetPosition(AdPosition.TopLeft);
        bannerAdapter?.Load();
    }

    /// <inheritdoc/>
    public void ShowSuccessBanner() => SuccessBanner?.Show();

    /// <inheritdoc/>
    public void HideSuccessBanner() => SuccessBanner?.Hide();

    /// <inheritdoc/>
    public void DisposeSceneBanner() => bannerAdapter?.DisposeBanner();

    /// <summary>Makes the medium-rectangle banner anew at the top-left corner, loads it and hides it at once.</summary>
    public void RequestSuccessBanner()
    {
        SuccessBanner?.Destroy();
        SuccessBanner = null;
        if (mainNetwork is null) return;
        SuccessBanner = mainNetwork.CreateBanner(AdUnits.KIRVA_SUCCESSSBANNER, AdSize.MediumRectangle, AdPosition.TopLeft);
        SuccessBanner.Load();
        SuccessBanner.Hide();
    }

    /// <summary>Replaces the full-screen ad by a new request (the old one destroyed first).</summary>
    public void RequestInterstitial()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Closed -= HandleOnAdClosed;
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        if (mainNetwork is null) return;
        interstitialAd = mainNetwork.CreateFullScreenAd(AdUnits.KIRVA_INTERSITIAL);
        interstitialAd.Closed += HandleOnAdClosed;
        interstitialAd.Load();
    }

    /// <summary>The main network's full-screen ad was closed: a new one is requested at once.</summary>
    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        if (IsAlive) RequestInterstitial();
    }

    /// <inheritdoc/>
    public void RateUs() => World.Services.Find<SystemShell>()?.OpenStoreLink(StorePagePrefix + AdUnits.GAME_BUNDLE);

    /// <inheritdoc/>
    public void MoreGames() => World.Services.Find<SystemShell>()?.OpenStoreLink(PublisherSearch);

    /// <summary>Disposes of the second network's banner, if the adapter holds one.</summary>
    public void DestroBanner()
    {
        if (bannerAdapter is { HasBanner: true }) bannerAdapter.DisposeBanner();
    }

    /// <inheritdoc/>
    public void ShowRewardedVideo(Component owner, Action watched, Action notWatched)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(watched);
        ArgumentNullException.ThrowIfNull(notWatched);
        if (videoNetwork is null)
        {
            notWatched();
            return;
        }
        videoNetwork.ShowRewarded(result =>
        {
            if (!owner.IsAlive) return;
            if (result == VideoResult.Watched) watched();
            else notWatched();
        });
    }

    private bool ShowInterstitialIfLoaded()
    {
        if (interstitialAd is not { IsLoaded: true }) return false;
        interstitialAd.Show();
        return true;
    }

    private bool ShowVideoIfReady()
    {
        if (videoNetwork is not { IsReady: true }) return false;
        videoNetwork.Show();
        return true;
    }
}

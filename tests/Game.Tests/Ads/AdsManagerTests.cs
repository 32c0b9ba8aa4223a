/*
 * Drives AdsManager and the two second-network adapters in a headless world whose ad networks are
 * fakes. The constructor installs the fakes, registers the scenes, loads the main menu and runs
 * one frame, so a test begins with banners and full-screen ads already created. A test then sets
 * the loaded or ready flags on the fakes, calls a placement or changes scene, and reads back what
 * the fakes recorded. Full-screen ads start unloaded here, because the fake leaves that flag to
 * the test.
 */
using CoopFamily.Game.Ads;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;

namespace CoopFamily.Game.Tests.Ads;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters because
/// AdsManager.instance is static, so another class building its own world at the same time could
/// replace it.
/// </summary>
[Collection(RunWideStatics.Name)]
public class AdsManagerTests
{
    private readonly HeadlessHost host = new();
    private readonly FakeAds networks;

    public AdsManagerTests()
    {
        // Installed before the main menu loads, so that the components made there find the fakes
        // and not the sandbox networks.
        networks = new FakeAds(host.World);
        // The builder runs on each load of the main menu, so a second load makes a second
        // AdsManager. The reload test depends on that to see the copy give way to the first.
        host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            var ads = scene.CreateObject("ads");
            ads.AddComponent<AdsManager>();
            ads.AddComponent<SecondNetworkBannerAdapter>();
            ads.AddComponent<SecondNetworkFullScreenAdapter>();
        });
        host.World.Scenes.Register(SceneNames.LevelSelector, _ => { });
        host.World.Scenes.Register(SceneNames.MainScene, _ => { });
        host.World.Scenes.Register(SceneNames.Loading, scene =>
            scene.CreateObject("loading screen").AddComponent<LoadingScript>().loadingObj = scene.CreateObject("bar and title"));
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        host.RunFrames(1);
    }

    private AdsManager Ads => host.World.FindComponent<AdsManager>()!;

    /// <summary>
    /// Read afresh at each use: once an ad is replaced this returns the new one, so a test that
    /// still needs the old ad must keep it in a local beforehand.
    /// </summary>
    private FakeFullScreenAd MainAd => networks.Main.LatestAd!;

    private FakeFullScreenAd SecondAd => networks.Second.LatestAd!;

    [Fact]
    public void Start_up_starts_the_networks_keeps_the_banner_hidden_at_the_top_left_and_loads_every_ad()
    {
        Assert.Equal(1, networks.Main.Initializations);
        Assert.Equal(AdUnits.TOVRA_ADS_ID, networks.Video.GameId);

        var banner = Assert.Single(networks.Main.Banners);
        Assert.Equal((AdUnits.KIRVA_SUCCESSSBANNER, AdSize.MediumRectangle, AdPosition.TopLeft), (banner.UnitId, banner.Size, banner.Position));
        // Loaded but not shown: the fake banner loads at once, while showing it is a separate call
        // that must wait for a placement.
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsShown);
        Assert.Same(banner, Ads.SuccessBanner);

        var ad = Assert.Single(networks.Main.Ads);
        Assert.Equal(AdUnits.KIRVA_INTERSITIAL, ad.UnitId);
        // One request was made, but the fake only counts it and leaves IsLoaded false, so the ad
        // cannot be shown yet.
        Assert.Equal(1, ad.Loads);
        Assert.Same(ad, Ads.interstitialAd);

        Assert.Equal(AdUnits.ZEL_INTERSITIAL, Assert.Single(networks.Second.Ads).UnitId);
        var strip = Assert.Single(networks.Second.Banners);
        Assert.Equal(AdUnits.ZEL_BANNER, strip.UnitId);
        Assert.True(strip.IsVisible); // the adapter shows it once loaded
    }

    /// <summary>
    /// The rows pin down a different order for each placement. With the main ad missing and the
    /// other two ready, Advertisement1 gives "second" but Advertisement2 gives "video". MenuExit
    /// prefers the video to the main ad, and its "none" row, where only the second network is
    /// loaded, shows that it does not fall back that far. Home and GameStart use the main ad or
    /// nothing.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> FallThrough => new()
    {
        // placement, main full-screen loaded, video ready, second network loaded → what shows
        { nameof(AdsManager.Advertisement1), true, true, true, "main" },
        { nameof(AdsManager.Advertisement1), false, true, true, "second" },
        { nameof(AdsManager.Advertisement1), false, true, false, "video" },
        { nameof(AdsManager.Advertisement1), false, false, false, "none" },
        { nameof(AdsManager.Advertisement2), true, true, true, "main" },
        { nameof(AdsManager.Advertisement2), false, true, true, "video" },
        { nameof(AdsManager.Advertisement2), false, false, true, "second" },
        { nameof(AdsManager.Advertisement2), false, false, false, "none" },
        { nameof(AdsManager.MenuExit), true, true, true, "video" },
        { nameof(AdsManager.MenuExit), true, false, true, "main" },
        { nameof(AdsManager.MenuExit), false, false, true, "none" },
        { nameof(AdsManager.Restart), true, true, true, "main" },
        { nameof(AdsManager.Restart), false, true, true, "second" },
        { nameof(AdsManager.Restart), false, true, false, "none" },
        { nameof(AdsManager.Home), true, true, true, "main" },
        { nameof(AdsManager.Home), false, true, true, "none" },
        { nameof(AdsManager.GameStart), true, true, true, "main" },
        { nameof(AdsManager.GameStart), false, true, true, "none" },
    };

    [Theory]
    [MemberData(nameof(FallThrough))]
    public void Each_placement_shows_the_first_loaded_ad_of_its_order_and_nothing_else(
        string placement, bool mainLoaded, bool videoReady, bool secondLoaded, string expected)
    {
        // Held in a local because GameStart replaces an ad that is not loaded; MainAd would then
        // be the new ad, and a show on the old one would go unseen.
        var main = MainAd;
        main.IsLoaded = mainLoaded;
        networks.Video.IsReady = videoReady;
        SecondAd.IsLoaded = secondLoaded;

        Place(placement);

        // Gathers each network that showed something, so the comparison fails for an extra ad as
        // well as for a wrong or missing one. "none" stands for the empty list.
        var shown = new List<string>();
        if (main.Shows > 0) shown.Add("main");
        if (networks.Video.Shows > 0) shown.Add("video");
        if (SecondAd.Shows > 0) shown.Add("second");
        Assert.Equal(expected == "none" ? [] : [expected], shown);
    }

    [Fact]
    public void Game_start_with_nothing_loaded_destroys_the_old_ad_and_requests_a_new_one()
    {
        var old = MainAd;

        Ads.GameStart();

        Assert.True(old.IsDestroyed);
        // The fake keeps destroyed ads in its list, so the count is of ads created so far: the one
        // from start-up and its replacement.
        Assert.Equal(2, networks.Main.Ads.Count);
        Assert.Same(MainAd, Ads.interstitialAd);
        Assert.Equal(1, MainAd.Loads);
        Assert.Equal(0, old.Shows);
    }

    [Fact]
    public void A_shown_ad_is_not_requested_again_until_the_player_closes_it_then_a_fresh_one_loads()
    {
        var first = MainAd;
        first.IsLoaded = true;
        Ads.Home();
        Assert.Equal(1, first.Shows);
        Assert.Single(networks.Main.Ads);

        // Showing the ad cleared its loaded flag but left it alive. The Closed event raised here
        // is what leads to its destruction and the next request.
        first.CloseByPlayer();

        Assert.True(first.IsDestroyed);
        Assert.Equal(2, networks.Main.Ads.Count);
        Assert.Same(MainAd, Ads.interstitialAd);
        Assert.Equal(1, MainAd.Loads);

        // The second round proves that the replacement has its own close handler: one ad from
        // start-up plus two closes makes three. If only the first ad were subscribed, the count
        // would stay at two.
        MainAd.IsLoaded = true;
        Ads.Advertisement1();
        MainAd.CloseByPlayer();
        Assert.Equal(3, networks.Main.Ads.Count);
    }

    [Fact]
    public void Loading_the_main_menu_again_keeps_one_controller_with_the_same_banner_and_ad()
    {
        var first = Ads;
        var banner = first.SuccessBanner;
        var ad = first.interstitialAd;

        host.World.Scenes.LoadNow(SceneNames.LevelSelector);
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        // A destroyed object stays until the end of its frame, so frames must run before the
        // controllers are counted.
        host.RunFrames(2);

        Assert.Same(first, Assert.Single(host.World.FindComponents<AdsManager>()));
        Assert.Same(first, AdsManager.instance);
        // The copy must not take over the service registration either, or callers that look up
        // IAdPlacements would hold a controller that has been removed.
        Assert.Same(first, host.World.Services.Find<IAdPlacements>());
        Assert.Same(banner, first.SuccessBanner);
        Assert.Same(ad, first.interstitialAd);
        Assert.Single(networks.Main.Banners);
        Assert.Single(networks.Main.Ads);
    }

    [Fact]
    public void The_banners_follow_the_player_through_the_loading_screen_into_a_level_and_out_again()
    {
        var banner = Assert.Single(networks.Main.Banners);
        var firstStrip = Assert.Single(networks.Second.Banners);

        host.World.Scenes.LoadNow(SceneNames.Loading);
        host.RunFrames(1);
        Assert.Equal(AdPosition.BottomLeft, banner.Position);
        Assert.True(banner.IsVisible);

        // Runs frames until the loading screen has given way to the main scene. The limit of 5
        // makes a stuck screen fail the assertion instead of looping for ever.
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneName == SceneNames.MainScene, 5));
        Assert.False(banner.IsShown);
        Assert.Equal(AdPosition.TopLeft, banner.Position);
        Assert.True(firstStrip.IsDestroyed);
        // Entering the level replaces the strip. The destroyed one stays in the fake's list, so
        // the live one is the last entry.
        var strip = networks.Second.Banners[^1];
        Assert.NotSame(firstStrip, strip);
        Assert.True(strip.IsVisible);

        // The success box: the strip goes, the medium rectangle shows at the top left.
        Ads.DisposeSceneBanner();
        Ads.ShowSuccessBanner();
        Assert.True(strip.IsDestroyed);
        Assert.True(banner.IsVisible);
        Assert.Equal(AdPosition.TopLeft, banner.Position);

        // Leaving the game scene.
        Ads.HideSuccessBanner();
        Assert.False(banner.IsShown);
        // Hiding keeps the banner object for the next success box, whereas DisposeSceneBanner
        // destroyed the strip.
        Assert.Same(banner, Ads.SuccessBanner);
    }

    [Fact]
    public void The_store_links_open_the_games_page_and_the_publishers_search()
    {
        var shell = host.World.Services.Get<SystemShell>();
        // The recorder replaces the launcher before any link is followed, so no store page opens
        // and the addresses can be read back in order.
        var launcher = new RecordingUriLauncher();
        shell.Launcher = launcher;

        Ads.RateUs();
        Ads.MoreGames();

        // OriginalString gives the address exactly as it was built; other string forms of Uri may
        // normalise it.
        Assert.Equal(["market://details?id=com.wrenfield.coopfamily", "market://search?q=pub:Wrenfield"],
            launcher.Opened.Select(uri => uri.OriginalString));
    }

    [Theory]
    [InlineData(VideoResult.Watched, "watched")]
    [InlineData(VideoResult.Skipped, "not watched")]
    [InlineData(VideoResult.Failed, "not watched")]
    public void A_rewarded_video_reports_exactly_one_outcome(VideoResult result, string expected)
    {
        // Both callbacks write to one list, so a double report fails the test just as a wrong one
        // does.
        var outcomes = new List<string>();
        var owner = host.World.CreateObject("shop").AddComponent<WatchVideo>();
        networks.Video.NextResult = result;

        Ads.ShowRewardedVideo(owner, () => outcomes.Add("watched"), () => outcomes.Add("not watched"));

        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void A_rewarded_video_that_ends_after_its_screen_is_gone_reports_nothing()
    {
        var outcomes = new List<string>();
        var owner = host.World.CreateObject("shop").AddComponent<WatchVideo>();
        // Null makes the fake hold the callback in Pending, which lets the result arrive after the
        // owner has been destroyed.
        networks.Video.NextResult = null;
        Ads.ShowRewardedVideo(owner, () => outcomes.Add("watched"), () => outcomes.Add("not watched"));

        host.World.Destroy(owner.Object);
        // The frame completes the destruction, so the callback meets an owner that is really gone.
        host.RunFrames(1);
        networks.Video.Pending!(VideoResult.Watched);

        Assert.Empty(outcomes);
    }

    /// <summary>
    /// Calls through IAdPlacements, the interface under which the controller is registered. An
    /// unknown name throws, since a mistyped row expecting "none" would otherwise pass without
    /// calling anything.
    /// </summary>
    private void Place(string placement)
    {
        IAdPlacements ads = Ads;
        Action call = placement switch
        {
            nameof(AdsManager.Advertisement1) => ads.Advertisement1,
            nameof(AdsManager.Advertisement2) => ads.Advertisement2,
            nameof(AdsManager.MenuExit) => ads.MenuExit,
            nameof(AdsManager.Restart) => ads.Restart,
            nameof(AdsManager.Home) => ads.Home,
            nameof(AdsManager.GameStart) => ads.GameStart,
            _ => throw new ArgumentOutOfRangeException(nameof(placement)),
        };
        call();
    }
}

/*
 * Checks two ad adapters that load, show and replace sandbox ads for a placement. Both sit on one
 * object in the fixture's headless world, and loads finish on later frames, so tests wait with
 * RunUntil before they expect an ad. What is showing full-screen is read back from the AdOverlay
 * service.
 */
using CoopFamily.Platform.Networks;

namespace CoopFamily.Platform.Tests.Networks;

public class AdapterTests
{
    private readonly ServiceFixture services = new();
    private readonly SecondNetworkBannerAdapter banners;
    private readonly SecondNetworkFullScreenAdapter fullScreen;

    public AdapterTests()
    {
        var obj = services.Host.World.CreateObject("ads");
        banners = obj.AddComponent<SecondNetworkBannerAdapter>();
        banners.PlacementId = "banner placement";
        fullScreen = obj.AddComponent<SecondNetworkFullScreenAdapter>();
        fullScreen.PlacementId = "full-screen placement";
    }

    [Fact]
    public void The_banner_adapter_replaces_its_banner_and_shows_the_new_one_once_loaded()
    {
        banners.Load();
        var first = banners.Banner!;
        banners.Load();
        var second = banners.Banner!;

        // No test step shows the banner: the adapter does so itself once the load arrives, which
        // is why visibility is awaited.
        Assert.True(services.RunUntil(() => second.IsVisible));
        Assert.True(first.IsDestroyed);

        banners.DisposeBanner();
        Assert.False(banners.HasBanner);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Show_if_loaded_else_video_falls_back_to_a_ready_video_and_then_to_nothing()
    {
        var overlay = services.Host.World.Services.Find<AdOverlay>()!;
        services.Runtime.AdsEnabled = false;
        // With ads off neither this ad nor a video can load, so there is nothing to show and the
        // overlay stays empty.
        fullScreen.Load();
        Assert.False(fullScreen.ShowIfLoadedElseVideo());
        Assert.Null(overlay.Current);

        services.Runtime.AdsEnabled = true;
        var video = services.Get<IVideoAdNetwork>();
        video.Initialize("1234567");
        Assert.True(services.RunUntil(() => video.IsReady));

        Assert.True(fullScreen.ShowIfLoadedElseVideo());
        Assert.Equal(FullScreenAdKind.Video, overlay.Current?.Kind);
    }

    [Fact]
    public void The_full_screen_adapter_shows_its_ad_once_and_loads_the_next_after_it_closes()
    {
        fullScreen.Load();
        Assert.True(services.RunUntil(() => fullScreen.IsReadyToShow));
        var first = fullScreen.Ad;

        Assert.True(fullScreen.ShowIfLoaded());
        Assert.False(fullScreen.IsReadyToShow);
        Assert.False(fullScreen.ShowIfLoaded());

        // The picture runs for 2 s, about 120 frames of 1/60 s, which fits within the 5 s of real
        // time that RunUntil allows.
        Assert.True(services.RunUntil(() => fullScreen.IsReadyToShow)); // closed by itself after 2 s, then reloaded
        Assert.NotSame(first, fullScreen.Ad);
    }
}

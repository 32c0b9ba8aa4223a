/*
 * Exercises the sandbox ad networks from request to close: loading, showing, rewards, destruction
 * and banner placement. Loads take 10 ms on the fixture and their results surface while frames
 * run, so tests wait through RunUntil or RunFor, which step frames in real time. A shown
 * full-screen ad sits in the AdOverlay and holds game time until it closes. The fixture sets a 2 s
 * running time and allows closing after 0.5 s; frames last 1/60 s.
 */
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Networks;

namespace CoopFamily.Platform.Tests.Networks;

public class SandboxAdTests
{
    private readonly ServiceFixture services = new();

    [Fact]
    public void Loads_and_callbacks_arrive_on_the_frame_loop_and_never_on_a_worker_thread()
    {
        var frameLoop = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var main = services.Get<IMainAdNetwork>();
        main.Initialize(() => threads.Add(Environment.CurrentManagedThreadId));
        var banner = main.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.TopLeft);
        banner.Loaded += (_, _) => threads.Add(Environment.CurrentManagedThreadId);
        banner.Load();
        var analytics = services.Get<IAnalytics>();
        analytics.CheckDependencies(_ => threads.Add(Environment.CurrentManagedThreadId));
        var video = services.Get<IVideoAdNetwork>();
        video.Initialize("1234567");

        // The three callbacks are the network's start, the banner's load and the dependency check;
        // the video network is given none, so it is polled through IsReady.
        Assert.True(services.RunUntil(() => threads.Count == 3 && video.IsReady));
        Assert.All(threads, t => Assert.Equal(frameLoop, t));
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsVisible); // loaded, not shown
        banner.Show();
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void With_ads_off_nothing_ever_loads()
    {
        services.Runtime.AdsEnabled = false;
        var main = services.Get<IMainAdNetwork>();
        var banner = main.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.TopLeft);
        banner.Load();
        var fullScreen = main.CreateFullScreenAd("unit");
        fullScreen.Load();
        var second = services.Get<ISecondAdNetwork>().CreateFullScreenAd("placement");
        second.Load();
        var video = services.Get<IVideoAdNetwork>();
        video.Initialize("1234567");
        VideoResult? reward = null;

        // 200 ms is twenty times the fixture's load delay, so a load that was going to arrive
        // would have done so.
        services.RunFor(200);
        // A show request without a ready video still answers its callback, with Failed, so a
        // caller waiting for a reward is not left hanging.
        video.ShowRewarded(r => reward = r);
        services.RunFor(20);

        Assert.False(banner.IsLoaded);
        Assert.False(fullScreen.IsLoaded);
        Assert.False(second.IsLoaded);
        Assert.False(video.IsReady);
        Assert.Equal(VideoResult.Failed, reward);
        Assert.Null(services.Host.World.Services.Find<AdOverlay>()!.Current);
    }

    [Fact]
    public void A_shown_full_screen_ad_holds_the_game_until_it_is_closed_then_reports_closed()
    {
        var ad = services.Get<IMainAdNetwork>().CreateFullScreenAd("unit");
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        ad.Load();
        Assert.True(services.RunUntil(() => ad.IsLoaded));
        var world = services.Host.World;
        var overlay = world.Services.Find<AdOverlay>()!;

        ad.Show();
        // Game time is noted right after Show and must not move in the 13 frames that follow,
        // though the ad's own time runs on.
        var gameTime = world.Time.Time;
        services.Host.RunFrames(10); // 1/6 s: too early to close
        services.Host.Input.Tap(Key.Escape);
        services.Host.RunFrames(3);

        Assert.NotNull(overlay.Current);
        Assert.Equal(gameTime, world.Time.Time);
        Assert.False(ad.IsLoaded);

        // 10 + 3 + 30 = 43 frames make about 0.72 s, beyond the 0.5 s after which closing is
        // allowed.
        services.Host.RunFrames(30); // past the half second
        services.Host.Input.Tap(Key.Escape);
        services.Host.RunFrames(3); // held, held, released: closed on the release
        Assert.Null(overlay.Current);
        services.Host.RunFrames(1);

        Assert.Null(overlay.Current);
        Assert.Equal(1, closed);
        Assert.True(world.Time.Time > gameTime);
        Assert.False(world.Input.IsHeld(Key.Escape)); // the close key is not left held for the game (it would pause)
    }

    [Fact]
    public void A_full_screen_ad_that_is_not_loaded_shows_nothing()
    {
        var ad = services.Get<IMainAdNetwork>().CreateFullScreenAd("unit");
        ad.Show();

        Assert.Null(services.Host.World.Services.Find<AdOverlay>()!.Current);
    }

    [Theory]
    [InlineData(false, VideoResult.Watched)]
    [InlineData(true, VideoResult.Skipped)]
    public void A_rewarded_video_counts_as_watched_only_when_it_runs_to_the_end(bool closeEarly, VideoResult expected)
    {
        var video = services.Get<IVideoAdNetwork>();
        video.Initialize("1234567");
        Assert.True(services.RunUntil(() => video.IsReady));
        VideoResult? result = null;

        video.ShowRewarded(r => result = r);
        services.Host.RunFrames(40); // 0.67 s: it may be closed now
        if (closeEarly) services.Host.Input.Tap(Key.Escape);
        // 40 + 100 = 140 frames make about 2.33 s, enough for the 2 s video to end by itself when
        // Escape is not tapped.
        services.Host.RunFrames(100);

        Assert.Equal(expected, result);
        Assert.True(services.RunUntil(() => video.IsReady)); // the next one loads
    }

    [Fact]
    public void A_destroyed_ad_never_loads_nor_shows()
    {
        var banner = services.Get<IMainAdNetwork>().CreateBanner("unit", AdSize.MediumRectangle, AdPosition.TopLeft);
        banner.Load();
        banner.Destroy();
        // The load had just been requested when the banner was destroyed; 100 ms gives it time to
        // finish and be ignored.
        services.RunFor(100);
        banner.Show();

        Assert.False(banner.IsLoaded);
        Assert.False(banner.IsVisible);
    }

    [Theory]
    [InlineData(AdPosition.TopLeft, 1280, 720, 10f, 10f, 300f, 250f)]
    [InlineData(AdPosition.BottomLeft, 1920, 1080, 15f, 690f, 450f, 375f)]
    [InlineData(AdPosition.Bottom, 800, 600, 306.25f, 437.5f, 187.5f, 156.25f)]
    public void Banners_are_listed_for_drawing_at_their_corner(AdPosition position, int width, int height, float x, float y, float w, float h)
    {
        var banner = services.Get<IMainAdNetwork>().CreateBanner("unit", AdSize.MediumRectangle, position);

        var listed = Assert.Single(services.Runtime.Banners);
        Assert.Same(banner, listed);
        // The rows fit a scale of the smaller of width / 1280 and height / 720, applied to size
        // and to a margin of 10. For 800 by 600 it is 0.625: 300 becomes 187.5, x is (800 - 187.5)
        // / 2 = 306.25 and y is 600 - 6.25 - 156.25 = 437.5.
        Assert.Equal(new CoopFamily.Platform.UI.UiRect(x, y, w, h), listed.ScreenRect(new System.Numerics.Vector2(width, height)));
    }
}

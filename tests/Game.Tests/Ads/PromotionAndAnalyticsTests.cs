/*
 * Covers the promotion picture, which advertises the next game and opens its store page, and the
 * analytics start-up, which sets a flag once its dependency check succeeds. Both keep state in
 * static fields, so the constructor resets these before each test. Store links go to a recording
 * launcher, and a scripted analytics service holds the check's callback until the test supplies a
 * status.
 */
using CoopFamily.Game.Ads;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Ads;

[Collection(RunWideStatics.Name)]
public class PromotionAndAnalyticsTests
{
    private readonly HeadlessHost host = new();
    private readonly RecordingUriLauncher launcher = new();

    /// <summary>
    /// Pictures and package names are matched by index, so the two arrays must keep the same length
    /// and order. One pixel of four bytes is enough, as only the names are compared.
    /// </summary>
    private static readonly TextureData[] Pictures =
        [new("barn race", 1, 1, new byte[4]), new("duck pond", 1, 1, new byte[4]), new("goat jump", 1, 1, new byte[4])];

    private static readonly string[] Packages = ["com.wrenfield.barnrace", "com.wrenfield.duckpond", "com.wrenfield.goatjump"];

    public PromotionAndAnalyticsTests()
    {
        host.World.Services.Get<SystemShell>().Launcher = launcher;
        // The counter outlives a world because it is static. Without the reset, the first picture
        // would depend on which test ran before.
        SuccessBanner.BannerNo = 0; // a new run
        LumoraCode.lumoraReady = false;
    }

    private SuccessBanner NewPicture()
    {
        // Activation waits until the block ends, so the component wakes with its image, sprites
        // and links already set. Without the delay it would choose its picture from empty fields.
        using (host.World.DeferActivation())
        {
            var picture = host.World.CreateObject("promotion");
            var banner = picture.AddComponent<SuccessBanner>();
            banner.BannerImage = picture.AddComponent<Image>();
            banner.BannerSprites = Pictures;
            banner.Bannerurl = Packages;
            return banner;
        }
    }

    [Fact]
    public void Each_new_picture_shows_the_next_game_in_turn_and_links_to_its_store_page()
    {
        var shown = new List<string>();
        // Four pictures from three games, so the last must wrap round to index 0, "barn race".
        for (var i = 0; i < 4; i++)
        {
            var picture = NewPicture();
            shown.Add(picture.BannerImage!.Sprite!.Name);
            picture.BannerLink();
        }

        Assert.Equal(["barn race", "duck pond", "goat jump", "barn race"], shown);
        Assert.Equal(
            ["market://details?id=com.wrenfield.barnrace", "market://details?id=com.wrenfield.duckpond",
             "market://details?id=com.wrenfield.goatjump", "market://details?id=com.wrenfield.barnrace"],
            launcher.Opened.Select(uri => uri.OriginalString));
    }

    [Fact]
    public void With_two_pictures_on_screen_each_opens_the_game_it_shows()
    {
        var older = NewPicture();
        var newer = NewPicture();

        // The older picture is clicked after the newer one has moved the shared counter on, so
        // each must remember its own game: reading the counter at the click would open the wrong
        // page.
        older.BannerLink();
        newer.BannerLink();

        Assert.Equal(["market://details?id=com.wrenfield.barnrace", "market://details?id=com.wrenfield.duckpond"],
            launcher.Opened.Select(uri => uri.OriginalString));
    }

    private sealed class ScriptedAnalytics : IAnalytics
    {
        public Action<DependencyStatus>? Pending { get; private set; }

        public AnalyticsApp DefaultInstance { get; } = new("default");

        /// <summary>
        /// Only stores the callback, which leaves the check unfinished until the test invokes
        /// Pending.
        /// </summary>
        public void CheckDependencies(Action<DependencyStatus> onDone) => Pending = onDone;
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdateRequired)]
    public void A_failed_dependency_check_writes_one_error_line_naming_the_status(DependencyStatus status)
    {
        var analytics = new ScriptedAnalytics();
        // Set before the component is created, as that is when it starts the check and fills
        // Pending.
        host.World.Services.Set<IAnalytics>(analytics);
        host.World.CreateObject("analytics").AddComponent<LumoraCode>();
        // Lines already in the log are skipped by this count, so the comparison covers only what
        // the failed check writes and would reveal a second line.
        var before = host.Log.Lines.Count;

        analytics.Pending!(status);

        Assert.Equal(["error: Could not resolve all Lumora dependencies: " + status], host.Log.Lines.Skip(before));
        Assert.False(LumoraCode.lumoraReady);
    }

    [Fact]
    public void A_successful_check_sets_the_flag_and_logs_it()
    {
        var analytics = new ScriptedAnalytics();
        host.World.Services.Set<IAnalytics>(analytics);
        host.World.CreateObject("analytics").AddComponent<LumoraCode>();
        Assert.False(LumoraCode.lumoraReady); // the check runs in the background

        analytics.Pending!(DependencyStatus.Available);

        Assert.True(LumoraCode.lumoraReady);
        Assert.Same(analytics.DefaultInstance, LumoraCode.App);
        Assert.Equal("analytics: every dependency is available (lumoraReady = True)", host.Log.Lines[^1]);
    }
}

/*
 * Tests the screen between the menus and the game scene: its ad banner, its one-second wait, its
 * bar and its end. Most tests replace StartLoad with a scripted load whose progress they set by
 * hand; one gives the screen a real background load instead. The ad calls are recorded in order,
 * so entering and leaving the screen can be checked from one list. Frames last 0.02 s, and a test
 * has to run past the first second before the bar can move.
 */
using CoopFamily.Game.Tests.Support;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class LoadingScreenTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly RecordingAds ads = new();
    private readonly ScriptedLoad load = new();
    private readonly List<string> loadsStarted = [];
    private LoadingScript screen = null!;
    private Image bar = null!;

    /// <summary>
    /// Progress and IsDone are set independently, so a test can pose states such as done at 0.5.
    /// </summary>
    private sealed class ScriptedLoad : ISceneLoadProgress
    {
        public float Progress { get; set; }

        public bool IsDone { get; set; }
    }

    public LoadingScreenTests()
    {
        host.World.Services.Set<IAdPlacements>(ads);
        host.World.Scenes.Register(SceneNames.Loading, scene =>
        {
            screen = scene.CreateObject("loading").AddComponent<LoadingScript>();
            screen.loadingObj = scene.CreateObject("title and bar");
            screen.loadingFiller = scene.CreateObject("bar", screen.loadingObj);
            bar = screen.loadingFiller.AddComponent<Image>();
            bar.FillAmount = 0f;
            screen.StartLoad = name =>
            {
                // Recording the name shows both that a load began and which scene was asked for.
                loadsStarted.Add(name);
                return load;
            };
        });
        host.World.Scenes.Register(SceneNames.MainScene, _ => { });
    }

    [Fact]
    public void The_banner_shows_at_once_and_the_game_scene_starts_loading_a_second_later()
    {
        host.World.Scenes.LoadNow(SceneNames.Loading);
        host.RunFrames(1);
        Assert.Equal([nameof(IAdPlacements.LoadingBanner)], ads.Calls);

        // The earlier frame and 0.9 s make 0.92 s, still under the second; the next 0.2 s brings
        // it to 1.12 s.
        host.RunSeconds(0.9);
        Assert.Empty(loadsStarted);
        host.RunSeconds(0.2);
        Assert.Equal([SceneNames.MainScene], loadsStarted);

        // The scripted load never switches scenes, so the test does it, and the leave call must
        // come from the loading screen going away.
        host.World.Scenes.LoadNow(SceneNames.MainScene); // the game scene takes over
        Assert.Equal([nameof(IAdPlacements.LoadingBanner), nameof(IAdPlacements.LeaveLoadingScreen)], ads.Calls);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.85f, 0.85f)]
    [InlineData(0.9f, 1f)]   // from 0.9 on the bar shows full
    [InlineData(0.97f, 1f)]
    public void The_bar_shows_the_loads_progress(float progress, float shown)
    {
        host.World.Scenes.LoadNow(SceneNames.Loading);
        host.RunSeconds(1.1);

        load.Progress = progress;
        host.RunFrames(1);

        Assert.Equal(shown, bar.FillAmount);
        // IsDone is still false, so even a full bar does not count as a finished load.
        Assert.False(host.Log.Contains("loading is complete"));
    }

    [Fact]
    public void A_load_done_at_the_first_check_ends_the_screen_without_a_progress_frame()
    {
        // Both values are set before the load starts, so the first check already finds it done.
        // The bar then keeps its starting 0 and never shows 0.5.
        load.IsDone = true;
        load.Progress = 0.5f;
        host.World.Scenes.LoadNow(SceneNames.Loading);
        host.RunSeconds(1.1);

        Assert.True(host.Log.Contains("loading is complete"));
        Assert.False(screen.loadingObj.Exists());
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void A_real_background_load_fills_the_bar_and_hands_over_to_the_game_scene()
    {
        host.World.Scenes.BackgroundBudgetMilliseconds = 0; // one build step a frame
        host.World.Scenes.Register(SceneNames.MainScene, new DelegateSceneBuilder(BigScene));
        host.World.Scenes.LoadNow(SceneNames.Loading);
        // This comes before the first second is over, so the delayed start no longer finds the
        // scripted load.
        screen.StartLoad = null; // the engine's own background load
        var fills = new List<float>();

        // The five-second limit ends the loop if the game scene never takes over.
        while (host.World.Scenes.ActiveSceneName == SceneNames.Loading && host.World.Time.Time < 5)
        {
            host.RunFrames(1);
            // The bar is gone once the screen ends, so it is read only while it exists.
            if (bar.Exists()) fills.Add(bar.FillAmount);
        }

        Assert.Equal(SceneNames.MainScene, host.World.Scenes.ActiveSceneName);
        // The fifth of ten build steps reports 5 / 10, so 0.5 must turn up among the frames.
        Assert.Contains(0.5f, fills);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(nameof(IAdPlacements.LeaveLoadingScreen), ads.Calls[^1]);
    }

    /// <summary>
    /// Yields 0.1 to 1 after each object, so that at one step a frame the bar has values in between
    /// to show.
    /// </summary>
    private static IEnumerable<float> BigScene(Scene scene)
    {
        for (var i = 1; i <= 10; i++)
        {
            scene.CreateObject("part " + i);
            yield return i / 10f;
        }
    }
}

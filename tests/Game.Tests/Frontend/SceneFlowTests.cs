/*
 * Runs the real front end components across several scene changes, to catch what tests of one
 * screen cannot: objects that must survive a change, and objects that must not pile up. The menu
 * builder creates ads, music and sound objects at each visit, so coming home produces a second set
 * that has to give way to the first. The tests press buttons by calling methods on components
 * found in the current world, then run frames until the expected scene is active.
 */
using CoopFamily.Game.Ads;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Ads;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

/// <summary>The front end's scenes played through, from the main menu to a level and back, with small stand-in scenes.</summary>
[Collection(RunWideStatics.Name)]
public class SceneFlowTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly FakeAds networks;
    private readonly SoundRecorder sound;

    public SceneFlowTests()
    {
        // The fake networks and the sound recorder are attached before any scene loads, so they
        // also catch what the first menu starts.
        networks = new FakeAds(host.World);
        sound = new SoundRecorder(host.World);
        host.World.Scenes.Register(SceneNames.MainMenu, BuildMenu);
        host.World.Scenes.Register(SceneNames.LevelSelector, scene =>
        {
            var root = scene.CreateObject("level grid");
            root.AddComponent<AudioSource>();
            var grid = root.AddComponent<CLManager>();
            grid.levelCanvas = scene.CreateObject("levels");
            for (var i = 0; i < 30; i++) scene.CreateObject("level " + i, grid.levelCanvas).AddComponent<Button>();
        });
        host.World.Scenes.Register(SceneNames.Loading, scene =>
        {
            var screen = scene.CreateObject("loading").AddComponent<LoadingScript>();
            // StartLoad is left unset, so a real background load carries the flow on into the game
            // scene.
            screen.loadingObj = scene.CreateObject("title");
        });
        host.World.Scenes.Register(SceneNames.MainScene, scene => scene.CreateObject("farm"));
    }

    private static void BuildMenu(Scene scene)
    {
        var ads = scene.CreateObject("ads");
        ads.AddComponent<AdsManager>();
        ads.AddComponent<SecondNetworkBannerAdapter>();
        ads.AddComponent<SecondNetworkFullScreenAdapter>();
        var music = scene.CreateObject("music");
        music.AddComponent<MusicOn>();
        var source = music.AddComponent<AudioSource>();
        source.Clip = SoundRecorder.Music;
        source.Loop = true;
        // Each new menu's music is set to start by itself, which is why a second start could slip
        // in on the way home.
        source.PlayOnEnable = true;
        scene.CreateObject("sounds").AddComponent<SoundsOn>();

        var main = scene.CreateObject("main").AddComponent<Canvas>();
        main.Object.AddComponent<CanvasGroup>();
        var menu = main.Object.AddComponent<MainMenu>();
        menu.MainCanvas = main;
        menu.BackgroundMusic = music;
        var modes = scene.CreateObject("modes");
        // Mode selection stays off until PlayLevel shows its canvas.
        modes.SetActive(false);
        menu.ModeCanvas = modes.AddComponent<Canvas>();
        modes.AddComponent<ModeSelection>().MainCanvas = main;
    }

    /// <summary>
    /// Throws with the type's name when nothing is found, which says more than a later null
    /// reference would.
    /// </summary>
    private T Find<T>() where T : class => host.World.FindComponent<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is missing");

    /// <summary>
    /// The limit of 10 stops a scene change that never comes from hanging the test, and the message
    /// names the scene.
    /// </summary>
    private void RunUntilScene(string name) => Assert.True(host.RunUntil(() => host.World.Scenes.ActiveSceneName == name, 10), "never reached " + name);

    [Fact]
    public void From_the_menu_through_the_level_grid_and_the_loading_screen_into_a_level_and_home_again()
    {
        host.World.Store.SetInt(SaveKeys.SavedLevel, 4);
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        host.RunFrames(1);
        var ads = AdsManager.instance!;
        // The manager and the voice are remembered from the first menu, to be compared with those
        // found after the trip.
        var voice = MusicOn.Instance!.GetComponent<AudioSource>()!.MainVoice;

        Find<MainMenu>().PlayLevel();
        Assert.Equal(2, networks.Main.Ads.Count); // nothing was loaded: the game-start ad was requested anew
        Find<ModeSelection>().StoryMode();
        RunUntilScene(SceneNames.LevelSelector);
        Find<CLManager>().LevelSelect(3);
        RunUntilScene(SceneNames.Loading);
        // The loading screen needs a frame to bring up its banner, which must be hidden again once
        // the game scene is active.
        host.RunFrames(1);
        Assert.True(ads.SuccessBanner!.IsVisible);
        RunUntilScene(SceneNames.MainScene);
        Assert.False(ads.SuccessBanner.IsShown);
        Assert.Equal(3, host.World.Store.GetInt(SaveKeys.Level));

        host.World.Scenes.Load(SceneNames.MainMenu); // home
        RunUntilScene(SceneNames.MainMenu);
        // The extra frames let the second menu's duplicates go before anything is counted.
        host.RunFrames(2);

        // Checks two things: one manager is left, and it is the first one and not the newcomer.
        Assert.Same(ads, Assert.Single(host.World.FindComponents<AdsManager>()));
        Assert.Single(host.World.FindComponents<MusicOn>());
        Assert.Single(host.World.FindComponents<SoundsOn>());
        // The same voice and a single start together show that the music played on through every
        // scene instead of beginning again.
        Assert.Same(voice, MusicOn.Instance!.GetComponent<AudioSource>()!.MainVoice);
        Assert.Equal(1, sound.Count(SoundRecorder.Music));
        // The whole trip uses one banner; hiding and showing it must not create another.
        Assert.Single(networks.Main.Banners);
    }

    [Fact]
    public void Free_mode_goes_straight_to_the_loading_screen_with_level_30()
    {
        // 29 is the lowest saved number that opens free mode.
        host.World.Store.SetInt(SaveKeys.SavedLevel, 29);
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        host.RunFrames(1);

        Find<MainMenu>().PlayLevel();
        Find<ModeSelection>().FreeMode();
        RunUntilScene(SceneNames.Loading);
        RunUntilScene(SceneNames.MainScene);

        // 30 is one past the grid's last level, 29, so free mode cannot be mistaken for a level
        // from the grid.
        Assert.Equal(30, host.World.Store.GetInt(SaveKeys.Level));
    }
}

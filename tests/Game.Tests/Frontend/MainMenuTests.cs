/*
 * Drives the main menu with its mode and character canvases through the methods its buttons call,
 * and checks the canvases, click sounds, recorded ad calls, stored values and scene changes. The
 * constructor registers the scenes, and Open stores a saved level and loads the menu. Each load
 * runs the builder again and points the menu, modes, characters and freeMode fields at new
 * objects, so these must be read after Open and read again after a reload. Two switches are easily
 * confused: whether a canvas object is active, and whether its CanvasGroup is interactable.
 */
using CoopFamily.Game.Tests.Support;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class MainMenuTests
{
    private readonly HeadlessHost host = new();
    private readonly RecordingAds ads = new();
    private readonly SoundRecorder sound;
    private MainMenu menu = null!;
    private ModeSelection modes = null!;
    private PlayerChose characters = null!;
    private Button freeMode = null!;

    public MainMenuTests()
    {
        sound = new SoundRecorder(host.World);
        host.World.Services.Set<IAdPlacements>(ads);
        // Every scene gets an empty builder first; the registration below then replaces the one
        // for the main menu.
        foreach (var name in SceneNames.All) host.World.Scenes.Register(name, _ => { });
        host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            var music = scene.CreateObject("music");
            music.AddComponent<AudioSource>();
            // Only the main canvas starts on. Components on the others wait until their canvas is
            // first shown, and several tests depend on that.
            var main = Canvas(scene, "main", on: true);
            menu = main.Object.AddComponent<MainMenu>();
            menu.MainCanvas = main;
            menu.ExitCanvas = Canvas(scene, "exit", on: false);
            menu.ModeCanvas = Canvas(scene, "modes", on: false);
            menu.PlayerSelectionCanvas = Canvas(scene, "characters", on: false);
            menu.SettingCanvas = Canvas(scene, "settings", on: false);
            menu.ButonClick = SoundRecorder.Click;
            menu.BackgroundMusic = music;
            modes = menu.ModeCanvas.Object.AddComponent<ModeSelection>();
            modes.MainCanvas = main;
            var freeModeObject = scene.CreateObject("free mode", menu.ModeCanvas.Object);
            modes.FreeModeImage = freeModeObject.AddComponent<Image>();
            freeMode = freeModeObject.AddComponent<Button>();
            characters = menu.PlayerSelectionCanvas.Object.AddComponent<PlayerChose>();
            characters.MainCanvas = main;
        });
    }

    private static Canvas Canvas(Scene scene, string name, bool on)
    {
        var obj = scene.CreateObject(name);
        // Each canvas needs a group, since the menu blocks input through it and the Interactable
        // helper fails without one.
        obj.AddComponent<CanvasGroup>();
        obj.SetActive(on);
        return obj.AddComponent<Canvas>();
    }

    /// <summary>
    /// The saved level goes in before the load, so that whatever reads it in the new scene finds
    /// it.
    /// </summary>
    private void Open(int savedLevel = 0)
    {
        host.World.Store.SetInt(SaveKeys.SavedLevel, savedLevel);
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
    }

    private static bool Interactable(Canvas? canvas) => canvas!.GetComponent<CanvasGroup>()!.Interactable;

    /// <summary>
    /// The order is main, modes, characters; the expected arrays in the tests follow it.
    /// </summary>
    private bool[] Groups => [Interactable(menu.MainCanvas), Interactable(menu.ModeCanvas), Interactable(menu.PlayerSelectionCanvas)];

    private int Clicks => sound.Count(SoundRecorder.Click);

    [Fact]
    public void Holding_the_back_key_opens_the_exit_dialog_once()
    {
        Open();

        host.Input.Hold(Key.Escape);
        // The key stays down for ten frames, yet one dialog and one click are expected, so a held
        // key must count as a single press.
        host.RunFrames(10);

        Assert.True(menu.ExitCanvas!.Object.ActiveSelf);
        Assert.Equal(1, Clicks);
        Assert.Equal([false, false, false], Groups);
    }

    [Fact]
    public void Closing_the_exit_dialog_over_mode_selection_makes_every_canvas_usable_again()
    {
        Open();
        menu.PlayLevel();
        menu.ShowExitCanvas(); // from a button of mode selection
        Assert.Equal([false, false, false], Groups);

        menu.NOExit();

        Assert.False(menu.ExitCanvas!.Object.ActiveSelf);
        Assert.True(menu.ModeCanvas!.Object.ActiveSelf);
        // The main canvas is interactable again too, although its object has been inactive since
        // PlayLevel.
        Assert.Equal([true, true, true], Groups);
    }

    [Fact]
    public void The_settings_panel_changes_only_the_main_canvas()
    {
        Open();

        menu.ShowSettingCanvas();
        Assert.True(menu.SettingCanvas!.Object.ActiveSelf);
        // Unlike the exit dialog, which blocks all three groups, settings block only the first.
        Assert.Equal([false, true, true], Groups);

        menu.OffSetting();
        Assert.False(menu.SettingCanvas.Object.ActiveSelf);
        Assert.Equal([true, true, true], Groups);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 0)] // clicks off: every effect but the click
    public void Play_opens_mode_selection_and_asks_for_the_game_start_ad(int soundOff, int clicks)
    {
        // The stored value is a mute flag: 0 lets the clicks sound and 1 silences them.
        host.World.Store.SetInt(SaveKeys.SoundOnPref, soundOff);
        Open();

        menu.PlayLevel();
        Assert.True(menu.ModeCanvas!.Object.ActiveSelf);
        Assert.False(menu.MainCanvas!.Object.ActiveSelf);
        menu.RateUS();
        menu.MoreGames();
        modes.OnObject(menu.PlayerSelectionCanvas!.Object);
        Assert.True(menu.PlayerSelectionCanvas.Object.ActiveSelf);
        characters.OffObject(menu.PlayerSelectionCanvas.Object);
        Assert.False(menu.PlayerSelectionCanvas.Object.ActiveSelf);
        // The test makes seven menu calls in all but expects six clicks, so one of them is silent.
        // Adding a call here can change the expected number.
        menu.ShowExitCanvas();
        menu.YesExit();

        // The list is compared whole and in order, so the character, exit and quit calls must not
        // ask for an ad.
        Assert.Equal([nameof(IAdPlacements.GameStart), nameof(IAdPlacements.RateUs), nameof(IAdPlacements.MoreGames)], ads.Calls);
        Assert.True(host.World.Services.Get<SystemShell>().QuitRequested);
        Assert.Equal(clicks, Clicks);
    }

    /// <summary>
    /// The saved number is one past the last level won: 28 means levels 0 to 27 are won, and 29
    /// means level 28 is won as well.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(28, false)]
    [InlineData(29, true)]
    [InlineData(30, true)]
    public void Free_mode_opens_once_level_28_is_won(int savedLevel, bool open)
    {
        Open(savedLevel);
        menu.PlayLevel(); // mode selection comes to life when it is first shown
        Assert.Equal(open, freeMode.Interactable);
    }

    [Fact]
    public void Reset_wipes_the_saved_game_but_the_free_mode_button_follows_only_after_a_reload()
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, 500);
        Open(29);
        menu.PlayLevel();

        menu.Reset();
        host.RunFrames(1);
        Assert.False(host.World.Store.HasKey(SaveKeys.TotalMoney));
        Assert.False(host.World.Store.HasKey(SaveKeys.SavedLevel));
        // The button was set from the saved 29 when mode selection first appeared, and deleting
        // the keys does not make it look again.
        Assert.True(freeMode.Interactable);
        Assert.True(menu.ModeCanvas!.Object.ActiveSelf); // the screen stays as it was
        // PlayLevel and Reset make one click each. The count is still 2 after ResetButton, which
        // is therefore silent.
        Assert.Equal(2, Clicks);

        menu.ResetButton();
        host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.ActiveSceneName);
        Assert.Equal(2, Clicks);
        // The new scene's mode selection is shown for the first time here and finds no saved
        // level, so free mode is closed.
        menu.PlayLevel();
        Assert.False(freeMode.Interactable); // the new menu's button
    }

    [Theory]
    [InlineData(nameof(ModeSelection.StoryMode), SceneNames.LevelSelector)]
    [InlineData(nameof(ModeSelection.FreeMode), SceneNames.Loading)]
    [InlineData(nameof(MainMenu.f_SkinPanel), SceneNames.InAppPurchase)]
    public void The_menu_leads_to_its_scenes(string operation, string scene)
    {
        // A stored 4 shows who writes the level: FreeMode replaces it with 30, while the other two
        // ways out leave it alone.
        host.World.Store.SetInt(SaveKeys.Level, 4);
        Open(29);

        // The methods are bound to the current menu objects, so this has to come after Open.
        // Before it the fields are null.
        Action go = operation switch
        {
            nameof(ModeSelection.StoryMode) => modes.StoryMode,
            nameof(ModeSelection.FreeMode) => modes.FreeMode,
            _ => menu.f_SkinPanel,
        };
        go();
        host.RunFrames(1);

        Assert.Equal(scene, host.World.Scenes.ActiveSceneName);
        Assert.Equal(operation == nameof(ModeSelection.FreeMode) ? 30 : 4, host.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void The_character_choice_goes_back_to_the_first_look_each_time_the_menu_loads()
    {
        host.World.Store.SetInt(SaveKeys.CurrentPlayer, 1);
        Open();
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.CurrentPlayer)); // the choice is not shown yet
        // The reset to 0 happens when the character canvas is first shown, not when the scene
        // loads.
        menu.OnObject(menu.PlayerSelectionCanvas!.Object);
        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.CurrentPlayer));
        characters.NextButton();
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.CurrentPlayer));
        characters.BackButton();
        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.CurrentPlayer));
        // Leaves 1 stored, so that the reload has a choice to put back.
        characters.NextButton();

        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        // The fields now hold the second menu's objects, whose character canvas has not been shown
        // yet.
        menu.OnObject(menu.PlayerSelectionCanvas!.Object);

        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.CurrentPlayer));
    }

    [Fact]
    public void The_menu_runs_at_normal_speed_whatever_the_game_left_behind()
    {
        // A scale of 0 is what a paused game would leave, and time in the menu would stand still
        // with it.
        host.World.Time.TimeScale = 0f;
        Open();
        Assert.Equal(1f, host.World.Time.TimeScale);
    }
}

/*
 * Walks through the main menu scene from its boot to each screen the main panel leads to. Tests of
 * the boot use Open, which shows the scene while it still loads, whereas the others use OpenMenu,
 * which leaves the main panel ready to click. Clicks go through FrontHost by object name, and
 * results are read from active flags, the saved store, the opened links or the scene name. The
 * class shares the FrontHost collection because managers such as AdsManager and MusicOn are
 * reached through static instances, and xUnit runs the tests of one collection one after another.
 */
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Game;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class MainMenuSceneTests
{
    [Fact]
    public void The_menu_and_its_boot_have_everything_they_reach_for()
    {
        var front = new FrontHost().Open(SceneNames.MainMenu);
        var world = front.World;

        var menu = world.FindComponent<MainMenu>()!;
        Assert.All(new[] { menu.MainCanvas, menu.ModeCanvas, menu.PlayerSelectionCanvas }, c => Assert.NotNull(c!.GetComponent<CanvasGroup>()));
        Assert.NotNull(menu.SettingCanvas);
        Assert.NotNull(menu.ExitCanvas);
        Assert.NotNull(menu.NotAvailablePopup);
        Assert.Same(Sounds.Click, menu.ButonClick);
        Assert.NotNull(menu.BackgroundMusic!.GetComponent<AudioSource>());
        // The search takes in inactive objects and must find the very component on ModeCanvas, not
        // a second one elsewhere.
        Assert.Same(menu.ModeCanvas!.GetComponent<ModeSelection>(), world.FindComponent<ModeSelection>(includeInactive: true));
        Assert.NotNull(menu.PlayerSelectionCanvas!.GetComponent<PlayerChose>());

        var mode = menu.ModeCanvas.GetComponent<ModeSelection>()!;
        Assert.Same(menu.MainCanvas, mode.MainCanvas);
        Assert.NotNull(mode.FreeModeImage!.GetComponent<Button>());
        Assert.Same(menu.MainCanvas, menu.PlayerSelectionCanvas.GetComponent<PlayerChose>()!.MainCanvas);

        var settings = menu.SettingCanvas!.GetComponent<SettingMusic>()!;
        Assert.Equal(2, settings.MusicButtons.Length);
        Assert.Equal(2, settings.SoundButtons.Length);
        Assert.NotNull(settings.VolumeSlider);
        Assert.NotNull(settings.BackgroundMusic!.GetComponent<AudioSource>());

        var boot = world.FindComponent<LoadingBeforeMenu>()!;
        var reveal = boot.GetComponent<MenuManager>()!;
        Assert.NotNull(boot.loadingBar);
        // While the boot runs, the reveal component is off, the panel and the scene object are
        // hidden, and only the loading canvas shows.
        Assert.False(reveal.Enabled);
        Assert.False(reveal.MainPanel!.ActiveSelf);
        Assert.False(reveal.SceneObject!.ActiveSelf);
        Assert.True(reveal.LoadingCanvas!.ActiveSelf);

        var ads = AdsManager.instance!;
        // The instance is static and could still point at the world of an earlier test, so it is
        // compared with this one.
        Assert.Same(world, ads.World);
        Assert.NotNull(ads.BannerAdapter);
        Assert.NotNull(ads.FullScreenAdapter);
        var music = MusicOn.Instance!.GetComponent<AudioSource>()!;
        Assert.Same(Music.Theme, music.Clip);
        Assert.True(music.Loop);
        Assert.True(music.PlayOnEnable);
        Assert.Same(world, SoundsOn.Instance!.World);
        Assert.NotNull(world.FindComponent<LumoraCode>());
    }

    [Fact]
    public void The_boot_bar_is_exactly_full_in_time_and_the_menu_comes_up_after_17_seconds()
    {
        var front = new FrontHost().Open(SceneNames.MainMenu);
        var bar = front.World.FindComponent<LoadingBeforeMenu>()!.loadingBar!;
        var panel = front.Find("Main panel");

        front.Host.RunSeconds(1.5);
        // The wide range only asks that the bar is under way after 1.5 s, neither empty nor full,
        // whatever its exact pace.
        Assert.InRange(bar.FillAmount, 0.05f, 0.95f);
        front.Host.RunSeconds(5.3);
        // The clock stands at 1.5 + 5.3 = 6.8 s. The bar must be at exactly 1 here, not merely
        // close to it.
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(BootScreen.GatheringText, front.Find("Loading canvas", "Status").GetComponent<Label>()!.Text);
        // Brings the clock to 16.8 s, where the panel must still be hidden. The 0.4 s that follow
        // end at 17.2 s, so the two checks enclose the 17 s mark.
        front.Host.RunSeconds(16.8 - 6.8);
        Assert.False(panel.ActiveSelf);
        front.Host.RunSeconds(0.4);

        Assert.True(panel.ActiveSelf);
        Assert.True(front.Find("Menu title").ActiveSelf);
        Assert.False(front.Find("Loading canvas").ActiveSelf);
        Assert.False(front.Host.Log.Contains("Load incomplete"));
        // Nothing was seeded, so this is the volume a new player has in the store once the boot is
        // over.
        Assert.Equal(0.5f, front.World.Store.GetFloat(SaveKeys.MusicVolume));
    }

    [Theory]
    [InlineData("Play", "Mode canvas")]
    [InlineData("Settings", "Setting canvas")]
    [InlineData("Exit", "Exit canvas")]
    public void A_main_panel_button_opens_its_screen(string button, string screen)
    {
        var front = new FrontHost().OpenMenu();

        front.Click("Main panel", button);

        Assert.True(front.Find(screen).ActiveSelf);
    }

    [Theory]
    [InlineData("Rate", "market://details?id=com.wrenfield.coopfamily")]
    [InlineData("More games", "market://search?q=pub:Wrenfield")]
    public void A_main_panel_button_opens_its_store_page(string button, string link)
    {
        var front = new FrontHost().OpenMenu();

        front.Click("Main panel", button);

        // Assert.Single also fails when the click opens two pages or none, and hands back the one
        // link it found.
        Assert.Equal(link, Assert.Single(front.Links.Opened).OriginalString);
    }

    [Fact]
    public void The_promotion_picture_opens_the_store_page_of_the_game_it_shows()
    {
        var front = new FrontHost().OpenMenu();
        var promo = front.World.FindComponent<SuccessBanner>()!;

        front.Click("Promotion picture");

        // BannerSprites and Bannerurl are parallel arrays read with the same ShownIndex. The
        // expected link is built from that index, so the test holds whichever picture is showing.
        Assert.Same(promo.BannerSprites[promo.ShownIndex], promo.BannerImage!.Sprite);
        Assert.Equal("market://details?id=" + promo.Bannerurl[promo.ShownIndex], Assert.Single(front.Links.Opened).OriginalString);
    }

    [Fact]
    public void Skins_goes_to_the_shop()
    {
        var front = new FrontHost().OpenMenu();

        front.Click("Main panel", "Skins");

        Assert.Equal(SceneNames.InAppPurchase, front.SceneName);
    }

    [Theory]
    [InlineData(28, false)]
    [InlineData(29, true)]
    public void Free_mode_is_open_from_level_29_on_and_its_lock_explains_why_not(int savedLevel, bool open)
    {
        // 28 and 29 lie on either side of the limit: at 28 the badge covers free mode, at 29 it is
        // gone.
        var front = new FrontHost(s => s.SetInt(SaveKeys.SavedLevel, savedLevel)).OpenMenu();
        front.Click("Main panel", "Play");

        Assert.Equal(!open, front.Find("Free mode", "Lock badge").ActiveSelf);
        if (open)
        {
            front.Click("Mode canvas", "Free mode");
            // Free mode is stored as level 30, one past the last story level of the grid, which is
            // 29.
            Assert.Equal(30, front.World.Store.GetInt(SaveKeys.Level));
            Assert.Equal(SceneNames.Loading, front.SceneName);
            return;
        }
        // Click on the component itself returns false while the button is locked. The badge is
        // what takes the player's click and opens the popup.
        Assert.False(front.Find("Mode canvas", "Free mode").GetComponent<Button>()!.Click());
        front.Click("Free mode", "Lock badge");
        Assert.True(front.Find("Not available popup").ActiveSelf);
        front.Click("Not available popup", "OK");
        Assert.False(front.Find("Not available popup").ActiveSelf);
    }

    [Fact]
    public void The_character_choice_shows_the_chosen_look_on_its_stand_and_goes_back_to_the_modes()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Play");
        front.Click("Mode canvas", "Character");
        var stand = front.Find("Look stand");
        var hen = front.Find("Look stand", "Hen");
        var rooster = front.Find("Look stand", "Rooster");
        var name = front.Find("Name plate", "Name").GetComponent<Label>()!;

        Assert.True(stand.ActiveInHierarchy);
        Assert.False(front.Find("Mode canvas").ActiveSelf);
        // With nothing seeded the hen is shown, which is look 0; the rooster is look 1. The checks
        // pair each look with its counterpart, so two looks on the stand at once would fail.
        Assert.True(hen.ActiveSelf && !rooster.ActiveSelf);

        front.Click("Next look");
        Assert.Equal(1, front.World.Store.GetInt(SaveKeys.CurrentPlayer));
        Assert.True(rooster.ActiveSelf && !hen.ActiveSelf);
        Assert.Equal("Rooster", name.Text);

        front.Click("Previous look");
        Assert.Equal(0, front.World.Store.GetInt(SaveKeys.CurrentPlayer));
        Assert.True(hen.ActiveSelf && !rooster.ActiveSelf);

        front.Click("Player selection canvas", "Done");
        // The stand is judged by ActiveInHierarchy, which also turns false when a parent is
        // hidden, while ActiveSelf would tell only of the stand's own flag.
        Assert.False(stand.ActiveInHierarchy);
        Assert.True(front.Find("Mode canvas").ActiveSelf);
    }

    [Fact]
    public void Back_on_the_modes_returns_to_the_main_panel()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Play");

        front.Click("Mode canvas", "Back");

        Assert.True(front.Find("Main canvas").ActiveSelf);
        Assert.False(front.Find("Mode canvas").ActiveSelf);
    }

    [Theory]
    [InlineData("Music on", "Music off", SaveKeys.MusicOnPref)]
    [InlineData("Clicks on", "Clicks off", SaveKeys.SoundOnPref)]
    public void Each_settings_switch_shows_its_state_and_leads_to_the_other(string onButton, string offButton, string key)
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Settings");
        // The visible button names the present state, and a new save starts with the switch on.
        Assert.True(front.Find(onButton).ActiveSelf);
        Assert.False(front.Find(offButton).ActiveSelf);

        front.Click(onButton);
        // The stored value runs against the key's name: 1 means switched off and 0 means switched
        // on. Clicking the "on" button therefore writes 1 and brings up the "off" button, and
        // clicking that one writes 0 again.
        Assert.Equal(1, front.World.Store.GetInt(key));
        Assert.True(front.Find(offButton).ActiveSelf);
        Assert.False(front.Find(onButton).ActiveSelf);

        front.Click(offButton);
        Assert.Equal(0, front.World.Store.GetInt(key));
        Assert.True(front.Find(onButton).ActiveSelf);
    }

    [Fact]
    public void The_volume_slider_stores_the_music_volume()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Settings");
        var slider = front.Find("Volume slider").GetComponent<Slider>()!;
        Assert.Equal(0.5f, slider.Value);

        // Setting Value stands in for a drag, so the slider's change handling has to run from the
        // property alone.
        slider.Value = 0.2f;

        Assert.Equal(0.2f, front.World.Store.GetFloat(SaveKeys.MusicVolume));
        // Moving the slider also sets CheckMusic to 1, beside the volume itself.
        Assert.Equal(1, front.World.Store.GetInt(SaveKeys.CheckMusic));
    }

    [Fact]
    public void Starting_over_asks_first_and_then_wipes_the_saved_game_and_boots_again()
    {
        var front = new FrontHost(s => s.SetInt(SaveKeys.SavedLevel, 12)).OpenMenu();
        front.Click("Main panel", "Settings");
        front.Click("Setting canvas", "Start over");
        front.Click("Start over popup", "No");
        // Answering No must leave the progress of 12 as it was and only close the popup.
        Assert.Equal(12, front.World.Store.GetInt(SaveKeys.SavedLevel));
        Assert.False(front.Find("Start over popup").ActiveSelf);

        front.Click("Setting canvas", "Start over");
        front.Click("Start over popup", "Yes");

        Assert.Equal(0, front.World.Store.GetInt(SaveKeys.SavedLevel));
        Assert.Equal(SceneNames.MainMenu, front.SceneName);
        // The scene name is the same before and after wiping, so the loading canvas is the sign
        // that the menu really boots again.
        Assert.True(front.Find("Loading canvas").ActiveSelf);
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_whose_buttons_stay_or_leave()
    {
        var front = new FrontHost().OpenMenu();
        // The key is held for two frames and then released, so the dialog has to stay open without
        // it.
        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(2);
        front.Host.Input.Release(Key.Escape);
        Assert.True(front.Find("Exit canvas").ActiveSelf);

        front.Click("Exit canvas", "No");
        Assert.False(front.Find("Exit canvas").ActiveSelf);
        // Closing the dialog must also give the main panel back: Play has to be usable again.
        Assert.True(front.Find("Main panel", "Play").GetComponent<Button>()!.IsInteractable);

        front.Click("Main panel", "Exit");
        front.Click("Exit canvas", "Yes");
        // Leaving is seen as a request recorded on the shell, which lets the test run on and read
        // it.
        Assert.True(front.Shell.QuitRequested);
    }
}

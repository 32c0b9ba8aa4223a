/*
 * Checks the settings panel against the saved preferences and the sounds it starts. OpenPanel
 * builds the panel from whatever the store holds at that moment, so a test writes its preferences
 * first. The tests then call the panel's handlers or move the slider, and compare the store, the
 * visible buttons and the recorder's list of started sounds. The last test sets the panel beside
 * other screens to show which of them heed the click switch.
 */
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Audio;

public class SettingsPanelTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SoundRecorder sound;
    private SettingMusic panel = null!;

    public SettingsPanelTests() => sound = new SoundRecorder(host.World);

    private void OpenPanel()
    {
        // Holds activation back until the buttons, slider and sources are assigned, because the
        // panel reads the store and sets its controls as it opens.
        using (host.World.DeferActivation())
        {
            var clicks = host.World.CreateObject("click source");
            clicks.AddComponent<AudioSource>();
            var root = host.World.CreateObject("settings");
            panel = root.AddComponent<SettingMusic>();
            // Index 0 is the button for "off" and index 1 the one for "on", in both pairs; Shown
            // returns its flags in that same order.
            panel.MusicButtons = [Button("music is off"), Button("music is on")];
            panel.SoundButtons = [Button("clicks are off"), Button("clicks are on")];
            panel.VolumeSlider = host.World.CreateObject("volume", root).AddComponent<Slider>();
            panel.ButonClick = SoundRecorder.Click;
            panel.BackgroundMusic = clicks;
        }
    }

    private Button Button(string name) => host.World.CreateObject(name).AddComponent<Button>();

    private static bool[] Shown(Button[] pair) => [pair[0].Object.ActiveSelf, pair[1].Object.ActiveSelf];

    /// <summary>
    /// A stored 0 means on, so it shows the second button: { false, true }. The two switches are
    /// varied separately to catch a panel that reads one key for both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { false, true }, new[] { false, true })]
    [InlineData(1, 0, new[] { true, false }, new[] { false, true })]
    [InlineData(2, 1, new[] { true, false }, new[] { true, false })] // any value but 0 means off
    public void The_panel_opens_on_the_stored_switches_and_volume_without_writing_anything(
        int musicPref, int soundPref, bool[] musicShown, bool[] soundShown)
    {
        host.World.Store.SetInt(SaveKeys.MusicOnPref, musicPref);
        host.World.Store.SetInt(SaveKeys.SoundOnPref, soundPref);
        host.World.Store.SetFloat(SaveKeys.MusicVolume, 0.5f);

        OpenPanel();

        Assert.Equal(musicShown, Shown(panel.MusicButtons));
        Assert.Equal(soundShown, Shown(panel.SoundButtons));
        Assert.Equal(0.5f, panel.VolumeSlider!.Value);
        // Filling the slider from the store must not pass for a move by the player, or this key
        // would be written merely by opening the panel.
        Assert.False(host.World.Store.HasKey(SaveKeys.CheckMusic));
        Assert.Empty(sound.Started);
    }

    [Fact]
    public void Moving_the_slider_stores_the_volume_at_once_and_notes_the_players_choice()
    {
        OpenPanel();

        // Assigning the value raises the slider's change handler, just as a drag would.
        panel.VolumeSlider!.Value = 0.8f;

        Assert.Equal(0.8f, host.World.Store.GetFloat(SaveKeys.MusicVolume));
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.CheckMusic));
    }

    [Fact]
    public void Turning_the_clicks_off_is_silent_and_turning_them_on_clicks_once()
    {
        OpenPanel();

        // The click follows the state after the change, not the one before: turning clicks off
        // makes no sound, and turning them on makes one at volume 0.5.
        panel.OffSoundEffect();
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.SoundOnPref));
        Assert.Equal([true, false], Shown(panel.SoundButtons));
        Assert.Empty(sound.Started);

        panel.OnSoundEffect();
        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.SoundOnPref));
        Assert.Equal([false, true], Shown(panel.SoundButtons));
        Assert.Equal([("click", 0.5f)], sound.Started);
    }

    [Fact]
    public void The_music_switch_swaps_its_buttons_stores_the_choice_and_clicks()
    {
        OpenPanel();

        panel.OffMusic();
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.MusicOnPref));
        Assert.Equal([true, false], Shown(panel.MusicButtons));

        panel.OnMusic();
        Assert.Equal(0, host.World.Store.GetInt(SaveKeys.MusicOnPref));
        Assert.Equal([false, true], Shown(panel.MusicButtons));
        // One click for each of the two presses. The music switch does not silence them, because
        // clicks obey SoundOnPref, which was never written here and so reads as 0, on.
        Assert.Equal(2, sound.Count(SoundRecorder.Click));
    }

    [Fact]
    public void With_clicks_off_the_menu_and_panel_clicks_are_silent_while_every_other_sound_plays()
    {
        host.World.Store.SetInt(SaveKeys.SoundOnPref, 1);
        OpenPanel();
        var menu = host.World.CreateObject("menu").AddComponent<MainMenu>();
        menu.ButonClick = SoundRecorder.Click;
        menu.BackgroundMusic = panel.BackgroundMusic;
        SceneObject grid;
        // The level grid is built with activation delayed, so its click sound and audio source are
        // in place when it wakes.
        using (host.World.DeferActivation())
        {
            grid = host.World.CreateObject("level grid");
            grid.AddComponent<AudioSource>();
            grid.AddComponent<CLManager>().clicksound = SoundRecorder.Click;
        }
        var shop = host.World.CreateObject("shop").AddComponent<Inapp>();
        shop.ButonClick = SoundRecorder.Click;
        // The shop plays through the same source as the panel and menu, so any difference in what
        // is heard comes from the calling code and not from the source.
        shop.MainCamera = panel.BackgroundMusic;
        var hen = host.World.CreateObject("hen").AddComponent<AudioSource>();

        panel.ButtonClickSound();
        menu.ButtonClickSound();
        // Checked before the other sounds start, so that silence is tied to the panel and the menu
        // alone.
        Assert.Empty(sound.Started);

        grid.GetComponent<CLManager>()!.ButtonClick();
        shop.ButtonClickSound();
        hen.PlayOneShot(SoundRecorder.Cluck);
        // The list fixes order and volume as well as the clip: the grid clicks at 0.8, the shop at
        // 0.5, and the hen's sound keeps full volume. None of the three heeds the click switch.
        Assert.Equal([("click", 0.8f), ("click", 0.5f), ("cluck", 1f)], sound.Started);
    }
}

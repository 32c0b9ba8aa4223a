using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Scenes.Settings;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>
/// The pause box: Resume, Restart, Home and Settings on the left; on the right the music switch, the volume slider
/// and the click switch, on the same stored keys as the main menu's settings panel, and under them "Show me".
/// </summary>
public static class PauseBoxBuilder
{
    private static readonly Vector2 Wide = new(280f, 76f);
    private static readonly Vector2 SwitchSize = new(150f, 60f);
    private const float ButtonsX = -200f;
    private const float LabelX = 90f;
    private const float ControlX = 280f;
    private const float ShowMeX = 185f;

    /// <summary>The name and caption of the button that has the level played for the player.</summary>
    public const string ShowMe = "Show me";

    /// <summary>Builds the pause box (hidden) on the dialogs canvas; its Settings button calls <paramref name="openSettings"/>.</summary>
    public static SceneObject Build(SceneObject canvas, GameManager gm, Action openSettings)
    {
        ArgumentNullException.ThrowIfNull(gm);
        var (pause, _) = UiBuild.Dialog(canvas, "Pause box", "Paused", null, new Vector2(860f, 540f), Theme.Calm);
        UiBuild.Button(pause, "Resume", "Resume", RectLayout.Top, Wide, Theme.Primary, gm, gm.Resume, new Vector2(ButtonsX, 140f), Sprites.Play).WithKey(Key.Enter, "Enter");
        UiBuild.Button(pause, "Restart", "Restart", RectLayout.Top, Wide, Theme.Secondary, gm, gm.Restart, new Vector2(ButtonsX, 235f), Sprites.Restart);
        UiBuild.Button(pause, "Home", "Home", RectLayout.Top, Wide, Theme.Calm, gm, gm.Home, new Vector2(ButtonsX, 330f), Sprites.Home);
        UiBuild.Button(pause, "Settings", "Settings", RectLayout.Top, Wide, Theme.Calm, gm, () =>
        {
            gm.ButtonClickSound();
            openSettings();
        }, new Vector2(ButtonsX, 425f), Sprites.Music);
        // "Show me" plays the level for the player; shown only when the game can do that.
        UiBuild.Button(pause, ShowMe, ShowMe, RectLayout.Top, Wide, Theme.Secondary, gm, gm.ShowMe, new Vector2(ShowMeX, 425f), Sprites.Play).Object.SetActive(false);

        var sound = pause.AddComponent<SettingMusic>();
        sound.ButonClick = Sounds.Click;
        sound.BackgroundMusic = gm.Object;
        Label(pause, "Music", 140f);
        sound.MusicButtons =
        [
            UiBuild.Button(pause, "Music off", "Off", RectLayout.Top, SwitchSize, Theme.Danger, sound, sound.OnMusic, new Vector2(ControlX, 140f), Sprites.Music),
            UiBuild.Button(pause, "Music on", "On", RectLayout.Top, SwitchSize, Theme.Primary, sound, sound.OffMusic, new Vector2(ControlX, 140f), Sprites.Music),
        ];
        Label(pause, "Volume", 235f);
        sound.VolumeSlider = SettingsScreenLayout.SettingsSlider(pause, "Volume slider", Vector2.Zero);
        sound.VolumeSlider.Object.GetComponent<RectLayout>()!.Pin(RectLayout.Top, new Vector2(200f, 36f), new Vector2(ControlX, 235f));
        sound.VolumeSlider.Min = 0f;
        sound.VolumeSlider.Max = 1f;
        Label(pause, "Clicks", 330f);
        sound.SoundButtons =
        [
            UiBuild.Button(pause, "Clicks off", "Off", RectLayout.Top, SwitchSize, Theme.Danger, sound, sound.OnSoundEffect, new Vector2(ControlX, 330f), Sprites.Sound),
            UiBuild.Button(pause, "Clicks on", "On", RectLayout.Top, SwitchSize, Theme.Primary, sound, sound.OffSoundEffect, new Vector2(ControlX, 330f), Sprites.Sound),
        ];
        return pause;
    }

    private static void Label(SceneObject pause, string text, float y) =>
        UiBuild.Text(pause, text + " label", text, RectLayout.Top, new Vector2(150f, 56f), 30f, Theme.Title, new Vector2(LabelX, y), TextAlignment.Left);
}

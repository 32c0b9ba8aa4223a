using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Audio;

/// <summary>
/// The settings panel: the music switch, the click switch and the music volume slider, all kept in the saved-state
/// store ("MusicOnPref" and "SoundOnPref" 0 mean on). Each switch button shows the state it is in and leads to the
/// other; the store is written before the click, so switching clicks off is silent and switching them on is heard.
/// </summary>
public sealed class SettingMusic : Component
{
    /// <summary>The click's volume.</summary>
    public const float ClickVolume = 0.5f;

    /// <summary>Entry 0 shows while the music is off, entry 1 while it is on.</summary>
    public Button[] MusicButtons = [];

    /// <summary>Entry 0 shows while the clicks are off, entry 1 while they are on.</summary>
    public Button[] SoundButtons = [];

    /// <summary>The panel's click sound.</summary>
    public AudioClip? ButonClick;

    /// <summary>Carries the audio source the panel's click plays on.</summary>
    public SceneObject? BackgroundMusic;

    /// <summary>The music volume.</summary>
    public Slider? VolumeSlider;

    protected override void OnCreate()
    {
        ShowSwitch(MusicButtons, World.Store.GetInt(SaveKeys.MusicOnPref) == 0);
        ShowSwitch(SoundButtons, World.Store.GetInt(SaveKeys.SoundOnPref) == 0);
        if (VolumeSlider is null) return;
        // The stored value is shown before the listener is added, so showing it writes nothing.
        VolumeSlider.Value = World.Store.GetFloat(SaveKeys.MusicVolume);
        VolumeSlider.OnValueChanged.AddListener(this, _ => ValueChangeCheck());
    }

    /// <summary>Switches the music off.</summary>
    public void OffMusic() => Switch(SaveKeys.MusicOnPref, MusicButtons, on: false);

    /// <summary>Switches the music on.</summary>
    public void OnMusic() => Switch(SaveKeys.MusicOnPref, MusicButtons, on: true);

    /// <summary>Switches the button clicks off.</summary>
    public void OffSoundEffect() => Switch(SaveKeys.SoundOnPref, SoundButtons, on: false);

    /// <summary>Switches the button clicks on.</summary>
    public void OnSoundEffect() => Switch(SaveKeys.SoundOnPref, SoundButtons, on: true);

    /// <summary>Stores the slider's value as the music volume and notes that the player has chosen one.</summary>
    public void ValueChangeCheck()
    {
        if (VolumeSlider is null) return;
        World.Store.SetFloat(SaveKeys.MusicVolume, VolumeSlider.Value);
        World.Store.SetInt(SaveKeys.CheckMusic, 1);
    }

    /// <summary>Plays the panel's click once at volume 0.5, unless clicks are switched off.</summary>
    public void ButtonClickSound()
    {
        if (World.Store.GetInt(SaveKeys.SoundOnPref) != 0) return;
        if (ButonClick is not null && BackgroundMusic?.GetComponent<AudioSource>() is { } source) source.PlayOneShot(ButonClick, ClickVolume);
    }

    private void Switch(string key, Button[] buttons, bool on)
    {
        World.Store.SetInt(key, on ? 0 : 1);
        ShowSwitch(buttons, on);
        ButtonClickSound();
    }

    private static void ShowSwitch(Button[] buttons, bool on)
    {
        if (buttons.Length < 2) return;
        buttons[0].Object.SetActive(!on);
        buttons[1].Object.SetActive(on);
    }
}

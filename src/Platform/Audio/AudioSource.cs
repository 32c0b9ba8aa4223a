using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Audio;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> plays <see cref="Clip"/> (restarting it), <see cref="PlayOneShot"/>
/// plays a clip once over whatever is playing, at a volume of its own. Switching the source off (its
/// <see cref="Component.Enabled"/> flag or its object) silences everything it plays; switching it on again plays
/// <see cref="Clip"/> from the start when <see cref="PlayOnEnable"/> is set. Sound runs in real time: a time scale of 0
/// does not hold it. Everything is safe without a sound card.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    /// <summary>The clip of <see cref="Play"/> and <see cref="PlayOnEnable"/>.</summary>
    public AudioClip? Clip;

    /// <summary>Repeats <see cref="Clip"/> (not one-shots).</summary>
    public bool Loop;

    /// <summary>Plays <see cref="Clip"/> each time the source is switched on (and at creation when on).</summary>
    public bool PlayOnEnable;

    /// <summary>0 to 1; scales the clip and every one-shot. Changes reach playing sounds within the frame.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The voice of <see cref="Clip"/> while it plays.</summary>
    public AudioVoice? MainVoice { get; internal set; }

    /// <summary>True while <see cref="Clip"/> plays (one-shots do not count).</summary>
    public bool IsPlaying => MainVoice is not null;

    /// <summary>True while any one-shot of this source plays.</summary>
    public bool IsPlayingOneShot => OneShots.Count > 0;

    internal List<AudioVoice> OneShots { get; } = [];

    internal AudioSystem? System { get; set; }

    /// <summary>Plays <see cref="Clip"/> from the start (nothing when there is no clip or the source is off).</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Audio()?.PlayMain(this, Clip);
    }

    /// <summary>Stops <see cref="Clip"/> (one-shots play on).</summary>
    public void Stop() => Audio()?.StopMain(this);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> × <see cref="Volume"/> (nothing for a null clip or an off source).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Audio()?.PlayOneShot(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f));
    }

    private AudioSystem? Audio() => System ?? AudioSystem.Of(World);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Audio()?.StopAll(this);

    protected internal override void OnCopied()
    {
        MainVoice = null;
        System = null;
    }
}

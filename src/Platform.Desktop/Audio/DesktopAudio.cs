using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Audio;

/// <summary>
/// The sound device. One-shots play at their own volume (several of the same clip may overlap); looping clips stream
/// through <see cref="MusicVoice"/>s; <see cref="ListenerVolume"/> scales everything. With no device the game runs
/// silent: one log line, and every call is a safe no-op.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>How many copies of one clip may sound at once.</summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, Sound[]> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<MusicVoice> voices = [];
    private float listenerVolume = 1f;

    /// <param name="log">Where the one line about a missing device goes.</param>
    /// <param name="open">False to stay silent without touching the device (tests, benchmarks).</param>
    public DesktopAudio(ILog log, bool open = true)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (open)
        {
            Raylib.InitAudioDevice();
            Ready = Raylib.IsAudioDeviceReady();
        }
        if (!Ready) log.Info("audio: no sound device; the game runs silent");
    }

    /// <summary>True when a sound device is open and playing.</summary>
    public bool Ready { get; }

    /// <summary>The listener's volume, 0..1, over every sound and voice.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (Ready) Raylib.SetMasterVolume(listenerVolume);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0..1), over whatever already plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (!Ready || clip is null || clip.Samples.Length == 0) return;
        var pool = VoicesOf(clip);
        if (pool.Length == 0) return;
        var sound = pool[0];
        foreach (var candidate in pool)
        {
            if (!Raylib.IsSoundPlaying(candidate))
            {
                sound = candidate;
                break;
            }
        }
        Raylib.SetSoundVolume(sound, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f);
        Raylib.PlaySound(sound);
    }

    /// <summary>A new looping voice for <paramref name="clip"/>, stopped until <see cref="MusicVoice.Play"/>.</summary>
    public MusicVoice Loop(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new MusicVoice(clip, Ready);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Feeds the streaming voices and forgets disposed ones; once a frame.</summary>
    public void Update()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].IsDisposed) voices.RemoveAt(i);
            else voices[i].Feed();
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices) voice.Dispose();
        voices.Clear();
        foreach (var pool in sounds.Values)
        {
            for (var i = pool.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(pool[i]);
            if (pool.Length > 0) Raylib.UnloadSound(pool[0]);
        }
        sounds.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }

    private Sound[] VoicesOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var pool)) return pool;
        var sound = NativeAudio.SoundOf(clip.Samples, clip.SampleRate);
        // An alias of a sound that failed to load crashes raylib: only valid sounds get company.
        if (!Raylib.IsSoundValid(sound))
        {
            pool = [];
        }
        else
        {
            pool = new Sound[VoicesPerClip];
            pool[0] = sound;
            for (var i = 1; i < pool.Length; i++) pool[i] = Raylib.LoadSoundAlias(sound);
        }
        sounds.Add(clip, pool);
        return pool;
    }
}

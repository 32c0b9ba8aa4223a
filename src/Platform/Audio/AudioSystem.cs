using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Audio;

/// <summary>
/// The audio engine system: keeps track of what every source plays, advances it in real time after each frame,
/// ends voices at the end of their clips and tells the <see cref="Device"/> what to start, stop and how loud.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly World world;
    private readonly List<AudioVoice> voices = [];
    private readonly List<AudioListener> listeners = [];
    private IAudioDevice device = SilentAudioDevice.Instance;

    public AudioSystem(World world) => this.world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The system installed on <paramref name="world"/>, or null.</summary>
    public static AudioSystem? Of(World world) => world?.FindSystem<AudioSystem>();

    /// <summary>The sound card (silent by default). Replacing it starts the playing voices on the new one.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            var next = value ?? SilentAudioDevice.Instance;
            if (ReferenceEquals(next, device)) return;
            foreach (var voice in voices) Guard(() => device.Stop(voice));
            device = next;
            foreach (var voice in voices) Guard(() => device.Start(voice));
        }
    }

    /// <summary>Every voice playing now.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The master volume: the first live listener's, or 1.</summary>
    public float MasterVolume => listeners.Count > 0 ? listeners[0].Volume : 1f;

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        StopMain(source);
        var voice = new AudioVoice(source, clip, 1f, source.Loop, oneShot: false);
        source.MainVoice = voice;
        Begin(voice);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var voice = new AudioVoice(source, clip, volume, loop: false, oneShot: true);
        source.OneShots.Add(voice);
        Begin(voice);
    }

    internal void StopMain(AudioSource source)
    {
        if (source.MainVoice is not { } voice) return;
        source.MainVoice = null;
        End(voice);
    }

    internal void StopAll(AudioSource source)
    {
        StopMain(source);
        foreach (var voice in source.OneShots.ToArray()) End(voice);
        source.OneShots.Clear();
    }

    private void Begin(AudioVoice voice)
    {
        voice.Source.System = this;
        voice.EffectiveVolume = EffectiveVolume(voice);
        voices.Add(voice);
        Guard(() => device.Start(voice));
    }

    private void End(AudioVoice voice)
    {
        if (!voices.Remove(voice)) return;
        voice.Source.OneShots.Remove(voice);
        if (voice.Source.MainVoice == voice) voice.Source.MainVoice = null;
        Guard(() => device.Stop(voice));
    }

    private float EffectiveVolume(AudioVoice voice) => voice.Volume * voice.Source.Volume * MasterVolume;

    void IEngineSystem.ComponentLive(Component component)
    {
        if (component is AudioListener listener) listeners.Add(listener);
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        if (component is AudioListener listener) listeners.Remove(listener);
    }

    void IEngineSystem.AfterFrame()
    {
        var dt = world.Time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var length = voice.Clip.Length;
            voice.Position += dt;
            if (voice.Position >= length)
            {
                if (voice.Loop && length > 0f) voice.Position %= length;
                else { End(voice); continue; }
            }
            var volume = EffectiveVolume(voice);
            if (volume != voice.EffectiveVolume)
            {
                voice.EffectiveVolume = volume;
                Guard(() => device.SetVolume(voice, volume));
            }
        }
    }

    private void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            world.Log.Error("the audio device failed", e);
        }
    }
}

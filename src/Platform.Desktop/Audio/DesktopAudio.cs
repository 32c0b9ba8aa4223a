using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Audio;

/// <summary>
/// The sound card behind the platform's audio system. One-shots and short clips play as sounds (several copies of
/// one clip may overlap); looping voices stream. Volumes arrive already scaled by the source and the listener.
/// With no card the game runs silent: one log line, and every call is a safe no-op.
/// </summary>
public sealed class DesktopAudio : IAudioDevice, IDisposable
{
    /// <summary>How many copies of one clip may sound at once; a further one takes over the oldest.</summary>
    public const int ChannelsPerClip = 4;

    private readonly Dictionary<AudioClip, Channel[]> channels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Channel> playing = [];
    private readonly Dictionary<long, StreamVoice> streams = [];
    private bool disposed;

    /// <param name="log">Where the one line about a missing card goes.</param>
    /// <param name="open">False to stay silent without touching the card (tests, benchmarks).</param>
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

    /// <summary>True when a sound card is open.</summary>
    public bool Ready { get; }

    /// <summary>Voices sounding now (one-shots and streams).</summary>
    public int ActiveVoices => playing.Count + streams.Count;

    public void Start(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (!Ready || disposed || voice.Clip.SampleCount == 0) return;
        Stop(voice);
        var volume = Volume(voice.EffectiveVolume);
        if (voice.Loop)
        {
            var stream = new StreamVoice(voice.Clip, volume);
            if (stream.Valid) streams[voice.Id] = stream;
            else stream.Dispose();
            return;
        }
        var pool = ChannelsOf(voice.Clip);
        if (pool.Length == 0) return;
        var channel = pool[0];
        foreach (var candidate in pool)
        {
            if (!Raylib.IsSoundPlaying(candidate.Sound))
            {
                channel = candidate;
                break;
            }
            if (candidate.StartedAt < channel.StartedAt) channel = candidate;
        }
        if (channel.VoiceId != 0) playing.Remove(channel.VoiceId);
        channel.VoiceId = voice.Id;
        channel.StartedAt = Environment.TickCount64;
        playing[voice.Id] = channel;
        Raylib.SetSoundVolume(channel.Sound, volume);
        Raylib.PlaySound(channel.Sound);
    }

    public void Stop(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (streams.Remove(voice.Id, out var stream)) stream.Dispose();
        if (playing.Remove(voice.Id, out var channel) && channel.VoiceId == voice.Id)
        {
            channel.VoiceId = 0;
            Raylib.StopSound(channel.Sound);
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (streams.TryGetValue(voice.Id, out var stream)) stream.SetVolume(Volume(volume));
        else if (playing.TryGetValue(voice.Id, out var channel)) Raylib.SetSoundVolume(channel.Sound, Volume(volume));
    }

    /// <summary>Feeds the streams; once a frame.</summary>
    public void Update()
    {
        foreach (var stream in streams.Values) stream.Feed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var stream in streams.Values) stream.Dispose();
        streams.Clear();
        playing.Clear();
        foreach (var pool in channels.Values)
        {
            for (var i = pool.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(pool[i].Sound);
            if (pool.Length > 0) Raylib.UnloadSound(pool[0].Sound);
        }
        channels.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private Channel[] ChannelsOf(AudioClip clip)
    {
        if (channels.TryGetValue(clip, out var pool)) return pool;
        var sound = NativeAudio.SoundOf(clip.Samples, clip.SampleRate);
        // An alias of a sound that failed to load takes raylib down: only a valid sound gets company.
        if (!Raylib.IsSoundValid(sound))
        {
            pool = [];
        }
        else
        {
            pool = new Channel[ChannelsPerClip];
            pool[0] = new Channel(sound);
            for (var i = 1; i < pool.Length; i++) pool[i] = new Channel(Raylib.LoadSoundAlias(sound));
        }
        channels.Add(clip, pool);
        return pool;
    }

    private sealed class Channel(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public long VoiceId { get; set; }

        public long StartedAt { get; set; }
    }
}

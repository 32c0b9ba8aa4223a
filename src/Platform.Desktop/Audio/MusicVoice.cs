using CoopFamily.Platform.Audio;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Audio;

/// <summary>
/// A looping clip streamed to the sound device (music, ambience). Volume and pause take effect at once; the device
/// feeds it from <see cref="DesktopAudio.Update"/>. With no device it only keeps its settings.
/// </summary>
public sealed class MusicVoice : IDisposable
{
    internal const int ChunkFrames = 4096;

    private readonly AudioStream stream;
    private readonly short[] chunk = new short[ChunkFrames];
    private readonly bool live;
    private int cursor;
    private float volume = 1f;
    private bool playing;

    internal MusicVoice(AudioClip clip, bool deviceReady)
    {
        Clip = clip;
        live = deviceReady && clip.Samples.Length > 0;
        if (!live) return;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        live = Raylib.IsAudioStreamValid(stream);
    }

    public AudioClip Clip { get; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (live) Raylib.SetAudioStreamVolume(stream, volume);
        }
    }

    /// <summary>True while it plays (false when paused or stopped).</summary>
    public bool Playing => playing;

    public bool IsDisposed { get; private set; }

    /// <summary>Plays from where it was paused (from the start after <see cref="Stop"/>).</summary>
    public void Play()
    {
        if (IsDisposed || playing) return;
        playing = true;
        if (!live) return;
        Feed();
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
    }

    public void Pause()
    {
        if (!playing) return;
        playing = false;
        if (live) Raylib.PauseAudioStream(stream);
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        playing = false;
        cursor = 0;
        if (live) Raylib.StopAudioStream(stream);
    }

    /// <summary>Refills the device's buffers that have been played (called once a frame).</summary>
    internal void Feed()
    {
        if (!live || !playing) return;
        for (var guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            var samples = Clip.Samples;
            for (var i = 0; i < ChunkFrames; i++)
            {
                chunk[i] = samples[cursor];
                cursor = cursor + 1 == samples.Length ? 0 : cursor + 1;
            }
            NativeAudio.Push(stream, chunk);
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        playing = false;
        if (live) Raylib.UnloadAudioStream(stream);
    }
}

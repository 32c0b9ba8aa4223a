/*
 * Loops a clip by pushing fixed-size chunks to a raylib stream: the constructor fills and starts
 * it, then the owner must keep calling Feed or the sound runs dry.
 */
using CoopFamily.Platform.Audio;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Audio;

/// <summary>A looping clip streamed to the sound card in chunks (music, ambience), fed once a frame.</summary>
internal sealed class StreamVoice : IDisposable
{
    internal const int ChunkFrames = 4096;

    private readonly AudioStream stream;
    private readonly short[] chunk = new short[ChunkFrames];
    private readonly AudioClip clip;
    private int cursor;

    public StreamVoice(AudioClip clip, float volume)
    {
        this.clip = clip;
        // Applies only to streams loaded afterwards, so it comes first; one chunk then fills one
        // buffer.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        Valid = Raylib.IsAudioStreamValid(stream) && clip.SampleCount > 0;
        if (!Valid) return;
        Feed();
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
    }

    public bool Valid { get; }

    public void SetVolume(float volume)
    {
        if (Valid) Raylib.SetAudioStreamVolume(stream, volume);
    }

    /// <summary>Refills the buffers the card has played.</summary>
    public void Feed()
    {
        if (!Valid) return;
        // A raylib stream has two buffers, so two pushes refill it; at 44100 Hz each lasts about
        // 93 ms.
        for (var guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            cursor = clip.CopyLooping(cursor, chunk);
            NativeAudio.Push(stream, chunk);
        }
    }

    public void Dispose()
    {
        // Tests the stream, not Valid, which is also false for an empty clip whose stream did
        // load.
        if (!Raylib.IsAudioStreamValid(stream)) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}

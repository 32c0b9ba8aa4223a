using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Audio;

/// <summary>The pointer work of the audio device: sounds from our PCM samples, and stream buffers.</summary>
internal static unsafe class NativeAudio
{
    /// <summary>A raylib sound holding a copy of mono 16-bit <paramref name="samples"/>.</summary>
    public static Sound SoundOf(short[] samples, int sampleRate)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Queues <paramref name="frames"/> mono 16-bit frames on a stream.</summary>
    public static void Push(AudioStream stream, short[] frames)
    {
        fixed (short* data = frames) Raylib.UpdateAudioStream(stream, data, frames.Length);
    }
}

using CoopFamily.Platform.Audio;

namespace CoopFamily.Content.Art.Audio;

/// <summary>
/// A mono mixing buffer in floating point. Sounds are added at times in seconds; a looping track wraps what runs
/// past its end back onto its start, so the loop has no seam.
/// </summary>
public sealed class Track
{
    private readonly float[] samples;

    /// <param name="seconds">Length of the track.</param>
    /// <param name="sampleRate">Samples per second.</param>
    /// <param name="loops">Wrap sounds that run past the end back onto the start.</param>
    public Track(float seconds, int sampleRate = Synth.SampleRate, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        Loops = loops;
        samples = Buffers.Zeroed(Math.Max(1, (int)MathF.Round(seconds * sampleRate)));
    }

    public int SampleRate { get; }

    public bool Loops { get; }

    /// <summary>Length in samples.</summary>
    public int Length => samples.Length;

    /// <summary>The mixed samples so far.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Mixes <paramref name="sound"/> in at <paramref name="atSeconds"/>, scaled by <paramref name="gain"/>.</summary>
    public Track Add(ReadOnlySpan<float> sound, float atSeconds, float gain = 1f)
    {
        var start = (int)MathF.Round(atSeconds * SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (Loops) at %= samples.Length;
            else if (at >= samples.Length) break;
            if (at < 0) continue;
            samples[at] += sound[i] * gain;
        }
        return this;
    }

    /// <summary>Adds one sample at index <paramref name="at"/> (wrapped on a loop, dropped outside a one-shot).</summary>
    public void AddSample(int at, float value)
    {
        if ((uint)at >= (uint)samples.Length)
        {
            if (!Loops || at < 0) return;
            at %= samples.Length;
        }
        samples[at] += value;
    }

    /// <summary>
    /// The track as 16-bit PCM, scaled so that its loudest sample reaches <paramref name="peak"/> (0..1) and
    /// softly limited, so that nothing clips.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var pcm = new short[samples.Length];
        Quantise(0, pcm, Scale(peak));
        return new AudioClip(name, pcm, SampleRate);
    }

    /// <summary>
    /// <see cref="ToClip"/>, the samples losslessly packed: for a long clip held the whole game. They are packed a
    /// block at a time, so that the clip never exists unpacked beside this track.
    /// </summary>
    public AudioClip ToPackedClip(string name, float peak = 0.8f)
    {
        var scale = Scale(peak);
        var builder = new PackedSamples.Builder();
        Span<short> block = stackalloc short[PackedSamples.BlockLength];
        for (var start = 0; start < samples.Length; start += block.Length)
        {
            var piece = block[..Math.Min(block.Length, samples.Length - start)];
            Quantise(start, piece, scale);
            builder.Add(piece);
        }
        return new AudioClip(name, builder.Finish(), SampleRate);
    }

    private float Scale(float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        return loudest > 0 ? peak / loudest : 0f;
    }

    /// <summary>Writes the samples from <paramref name="start"/> on into <paramref name="pcm"/>, scaled and limited.</summary>
    private void Quantise(int start, Span<short> pcm, float scale)
    {
        // A one-shot fades over its last 5 ms so that a ringing tail never ends in a click; a loop joins itself.
        var fade = Loops ? 0 : Math.Min(samples.Length, SampleRate / 200);
        for (var j = 0; j < pcm.Length; j++)
        {
            var i = start + j;
            var gain = i >= samples.Length - fade ? (samples.Length - 1 - i) / (float)fade : 1f;
            pcm[j] = (short)MathF.Round(Math.Clamp(samples[i] * scale * gain, -1f, 1f) * short.MaxValue);
        }
    }
}

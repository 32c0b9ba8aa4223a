namespace CoopFamily.Platform.Audio;

/// <summary>
/// A sound made by the content: mono 16-bit PCM samples at a sample rate, held plain or, for a long clip kept the
/// whole game (the music), losslessly packed.
/// </summary>
public sealed class AudioClip
{
    private readonly short[]? samples;
    private readonly PackedSamples? packed;

    public AudioClip(string name, short[] samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = samples;
    }

    public AudioClip(string name, PackedSamples samples, int sampleRate = 44100)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        packed = samples;
    }

    private AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>
    /// The samples. A packed clip unpacks them into a new array at each call: what plays a long clip reads it a
    /// piece at a time with <see cref="CopyTo"/>.
    /// </summary>
    public short[] Samples => samples ?? packed!.Unpack();

    /// <summary>Number of samples.</summary>
    public int SampleCount => samples?.Length ?? packed!.Count;

    /// <summary>Bytes the samples take in memory.</summary>
    public long SampleBytes => samples is not null ? samples.Length * (long)sizeof(short) : packed!.PackedBytes;

    /// <summary>Whether the samples are kept packed.</summary>
    public bool IsPacked => packed is not null;

    public int SampleRate { get; }

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Copies the samples from <paramref name="start"/> on into the whole of <paramref name="destination"/>.</summary>
    public void CopyTo(int start, Span<short> destination)
    {
        if (packed is not null)
        {
            packed.CopyTo(start, destination);
            return;
        }
        if (start < 0 || start > samples!.Length - destination.Length) throw new ArgumentOutOfRangeException(nameof(start), "the samples asked for run past the end");
        samples.AsSpan(start, destination.Length).CopyTo(destination);
    }

    /// <summary>
    /// Fills <paramref name="destination"/> with the clip played as a loop from <paramref name="start"/> on, round
    /// the loop as often as it takes; returns where the next piece starts.
    /// </summary>
    public int CopyLooping(int start, Span<short> destination)
    {
        if (SampleCount == 0) throw new InvalidOperationException("an empty clip cannot loop");
        if ((uint)start >= (uint)SampleCount) throw new ArgumentOutOfRangeException(nameof(start));
        while (!destination.IsEmpty)
        {
            var take = Math.Min(destination.Length, SampleCount - start);
            CopyTo(start, destination[..take]);
            destination = destination[take..];
            start = start + take == SampleCount ? 0 : start + take;
        }
        return start;
    }
}

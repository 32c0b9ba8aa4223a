namespace CoopFamily.Platform.Audio;

/// <summary>A sound made by the content: mono 16-bit PCM samples at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;
}

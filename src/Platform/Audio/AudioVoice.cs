namespace CoopFamily.Platform.Audio;

/// <summary>
/// One sound being played: a source's clip or a one-shot. The audio system advances <see cref="Position"/> in real
/// time and ends a voice that is not looping at the end of its clip; the device only has to make the sound.
/// </summary>
public sealed class AudioVoice
{
    private static long nextId;

    internal AudioVoice(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Id = Interlocked.Increment(ref nextId);
        Source = source;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        IsOneShot = oneShot;
    }

    /// <summary>Unique for the run; the device may key its own handles by it.</summary>
    public long Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    /// <summary>The voice's own volume (a one-shot's volume, or 1 for the source's clip); the device gets the effective volume.</summary>
    public float Volume { get; }

    public bool Loop { get; }

    public bool IsOneShot { get; }

    /// <summary>Seconds played so far (wrapped for a looping voice).</summary>
    public float Position { get; internal set; }

    /// <summary>The volume last given to the device.</summary>
    public float EffectiveVolume { get; internal set; }
}

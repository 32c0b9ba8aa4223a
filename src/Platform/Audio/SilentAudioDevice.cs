namespace CoopFamily.Platform.Audio;

/// <summary>No sound card (headless runs, tests, a machine without audio): every call does nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    public void Start(AudioVoice voice) { }

    public void Stop(AudioVoice voice) { }

    public void SetVolume(AudioVoice voice, float volume) { }
}

namespace CoopFamily.Platform.Audio;

/// <summary>
/// What makes the sound: the desktop backend implements it on the sound card; without one the
/// <see cref="SilentAudioDevice"/> plays nothing and nothing fails. All calls come from the frame loop.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="voice"/> from its beginning at its volume (looping when it loops).</summary>
    void Start(AudioVoice voice);

    /// <summary>Stops a started voice; a voice that is not playing is ignored.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Sets the volume of a playing voice (0 to 1, master volume included).</summary>
    void SetVolume(AudioVoice voice, float volume);
}

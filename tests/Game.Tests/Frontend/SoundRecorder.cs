using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Frontend;

/// <summary>A sound card that records which clips start, and at what volume, in one world.</summary>
internal sealed class SoundRecorder : IAudioDevice
{
    public static readonly AudioClip Click = new("click", new short[4410]);
    public static readonly AudioClip Music = new("music", new short[44100]);
    public static readonly AudioClip Cluck = new("cluck", new short[4410]);

    private readonly List<(string Clip, float Volume)> started = [];

    public SoundRecorder(World world) => AudioSystem.Of(world)!.Device = this;

    /// <summary>Every voice started so far: clip name and the voice's own volume.</summary>
    public IReadOnlyList<(string Clip, float Volume)> Started => started;

    /// <summary>How often <paramref name="clip"/> started.</summary>
    public int Count(AudioClip clip) => started.Count(s => s.Clip == clip.Name);

    public void Start(AudioVoice voice) => started.Add((voice.Clip.Name, voice.Volume));

    public void Stop(AudioVoice voice) { }

    public void SetVolume(AudioVoice voice, float volume) { }
}

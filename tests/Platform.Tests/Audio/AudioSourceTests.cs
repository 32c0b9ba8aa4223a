/*
 * Checks which orders an AudioSource sends to the sound device. A DeviceLog takes the place of the
 * device and writes each start, stop and volume change as text, so a test compares the whole
 * sequence and an extra or missing order fails it. The device is set before any source is created,
 * and frames of 0.1 s move the clips towards their end.
 */
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A sound card that writes down what it is told.</summary>
    private sealed class DeviceLog : IAudioDevice
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// The format drops trailing zeros, so full volume is logged as "1" and not "1.00".
        /// </summary>
        public void Start(AudioVoice voice) => Calls.Add($"start {voice.Clip.Name} {voice.EffectiveVolume:0.##}");

        public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");

        public void SetVolume(AudioVoice voice, float volume) => Calls.Add($"volume {voice.Clip.Name} {volume:0.##}");
    }

    private readonly HeadlessHost host = new(frameTime: 0.1f);
    private readonly DeviceLog device = new();
    /// <summary>
    /// Two seconds at 44100 samples a second, the rate these clips get when none is given.
    /// </summary>
    private readonly AudioClip music = new("music", new short[44100 * 2]); // 2 s
    private readonly AudioClip click = new("click", new short[4410]);      // 0.1 s

    public AudioSourceTests() => AudioSystem.Of(host.World)!.Device = device;

    private AudioSource Source(bool playOnEnable = false, bool loop = false)
    {
        var obj = host.World.CreateObject("speaker");
        AudioSource source;
        // Activation waits until the block ends. Otherwise the source would be enabled on being
        // added, before it had a clip or its PlayOnEnable setting.
        using (host.World.DeferActivation())
        {
            source = obj.AddComponent<AudioSource>();
            source.Clip = music;
            source.Loop = loop;
            source.PlayOnEnable = playOnEnable;
        }
        return source;
    }

    [Fact]
    public void A_looping_play_on_enable_source_falls_silent_when_switched_off_and_plays_again_when_switched_on()
    {
        var source = Source(playOnEnable: true, loop: true);
        Assert.True(source.IsPlaying);
        host.RunSeconds(5); // past the clip's end: it loops
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;

        Assert.True(source.IsPlaying);
        // The loop passed the clip's end twice in those 5 s without sending the device anything.
        Assert.Equal(["start music 1", "stop music", "start music 1"], device.Calls);
    }

    [Fact]
    public void A_one_shot_plays_at_its_volume_over_the_clip_and_ends_by_itself()
    {
        var source = Source();
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(click, 0.5f);
        Assert.True(source.IsPlayingOneShot);

        // Two frames are 0.2 s, past the click's 0.1 s but well within the music's 2 s.
        host.RunFrames(2);

        Assert.False(source.IsPlayingOneShot);
        Assert.True(source.IsPlaying);
        // The click's volume is multiplied by the source's: 0.8 * 0.5 = 0.4. Its end stops only
        // the click.
        Assert.Equal(["start music 0.8", "start click 0.4", "stop click"], device.Calls);
    }

    [Fact]
    public void A_volume_change_reaches_the_playing_sound_within_the_frame()
    {
        var source = Source(playOnEnable: true);
        source.Volume = 0.25f;
        host.RunFrames(1);

        Assert.Equal(["start music 1", "volume music 0.25"], device.Calls);
    }

    [Fact]
    public void A_switched_off_source_plays_nothing_and_a_missing_clip_is_ignored()
    {
        var source = Source();
        source.Object.SetActive(false);
        source.Play();
        source.PlayOneShot(click);
        // Sounds asked for while the object was off are dropped, not kept for later, so switching
        // it on starts nothing.
        source.Object.SetActive(true);
        source.PlayOneShot(null);

        Assert.Empty(device.Calls);
    }

    [Fact]
    public void Without_a_sound_card_everything_still_runs()
    {
        AudioSystem.Of(host.World)!.Device = SilentAudioDevice.Instance;
        var source = Source(playOnEnable: true);
        source.PlayOneShot(click, 1f);
        host.RunFrames(3);
        source.Object.Destroy();
        // The voices are counted after a frame has run, not straight after Destroy.
        host.RunFrames(1);

        Assert.Empty(AudioSystem.Of(host.World)!.Voices);
    }
}

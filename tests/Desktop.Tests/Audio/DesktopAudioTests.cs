/*
 * Checks DesktopAudio as the device of a world's AudioSystem, once told to open no card and once
 * with whatever the machine has. A HeadlessHost runs the world, an AudioSource asks for the
 * sounds, and the voice count and log lines show what came of it. Host and device share one log,
 * so errors from either are seen.
 */
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Desktop.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Desktop.Tests.Audio;

[Collection(Support.WindowCollection.Name)]
public sealed class DesktopAudioTests
{
    /// <summary>
    /// 4000 samples at 22050 a second last about 0.18 s, short enough to wait out; the highest is
    /// 49 * 300 = 14700, within a short.
    /// </summary>
    private static readonly AudioClip Cluck = new("cluck", Enumerable.Range(0, 4000).Select(i => (short)(i % 50 * 300)).ToArray(), 22050);
    private static readonly AudioClip Tune = new("tune", Enumerable.Range(0, 30000).Select(i => (short)(i % 80 * 200)).ToArray(), 22050);

    [Fact]
    public void Without_a_card_the_game_plays_its_sounds_silently_and_says_so_once()
    {
        var log = new MemoryLog();
        using var audio = new DesktopAudio(log, open: false);
        var host = new HeadlessHost(log: log);
        AudioSystem.Of(host.World)!.Device = audio;
        var source = host.World.CreateObject("hen").AddComponent<AudioSource>();
        source.Clip = Tune;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Cluck, 0.5f);
        host.RunFrames(10);
        audio.Update();

        Assert.False(audio.Ready);
        Assert.Equal(0, audio.ActiveVoices);
        Assert.Equal(["audio: no sound device; the game runs silent"], log.Lines);
    }

    [Fact]
    public void The_real_card_plays_one_shots_and_loops_or_stays_silent_but_never_fails()
    {
        var log = new MemoryLog();
        using (var audio = new DesktopAudio(log))
        {
            var host = new HeadlessHost(log: log);
            AudioSystem.Of(host.World)!.Device = audio;
            var source = host.World.CreateObject("hen").AddComponent<AudioSource>();
            source.Clip = Tune;
            source.Loop = true;
            source.Play();
            // Asks for two more than one clip may sound at once; the count below expects those two
            // to add no voice, and the loop to add one.
            for (var i = 0; i < DesktopAudio.ChannelsPerClip + 2; i++) source.PlayOneShot(Cluck, 0.3f);
            host.RunFrames(3);
            audio.Update();
            if (audio.Ready) Assert.Equal(1 + DesktopAudio.ChannelsPerClip, audio.ActiveVoices);
            source.Stop();
            // Gives a one-shot still sounding its full length to end, with 0.1 s to spare.
            host.RunSeconds(Cluck.Length + 0.1);
            Assert.Equal(0, audio.ActiveVoices);
            Assert.Equal(audio.Ready ? 0 : 1, log.Count("audio: no sound device; the game runs silent"));
        }
        // Stands after the block so that errors logged while the device closes count too.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}

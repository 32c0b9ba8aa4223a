using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Desktop.Audio;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Desktop.Tests.Audio;

public sealed class DesktopAudioTests
{
    private static readonly AudioClip Cluck = new("cluck", Enumerable.Range(0, 2000).Select(i => (short)(i % 50 * 300)).ToArray(), 22050);

    [Fact]
    public void Without_a_device_everything_is_silent_and_says_so_once()
    {
        var log = new MemoryLog();
        using var audio = new DesktopAudio(log, open: false);
        audio.PlayOneShot(Cluck, 0.5f);
        audio.PlayOneShot(null);
        var music = audio.Loop(Cluck);
        music.Volume = 2f;
        music.Play();
        audio.Update();

        Assert.False(audio.Ready);
        Assert.Equal(["audio: no sound device; the game runs silent"], log.Lines);
        Assert.Equal(1f, music.Volume);
        Assert.True(music.Playing);
    }

    [Fact]
    public void A_music_voice_keeps_its_state_across_play_pause_and_stop()
    {
        using var audio = new DesktopAudio(new MemoryLog(), open: false);
        var music = audio.Loop(Cluck);
        Assert.False(music.Playing);
        music.Play();
        music.Pause();
        Assert.False(music.Playing);
        music.Volume = float.NaN;
        Assert.Equal(0f, music.Volume);
        music.Dispose();
        music.Play();
        Assert.False(music.Playing);
        audio.Update();
    }
}

[Collection(Support.WindowCollection.Name)]
public sealed class DesktopAudioDeviceTests
{
    [Fact]
    public void Opening_the_real_device_plays_or_stays_silent_with_one_line_but_never_fails()
    {
        var log = new MemoryLog();
        using (var audio = new DesktopAudio(log))
        {
            audio.PlayOneShot(new AudioClip("tick", new short[800], 8000), 0.1f);
            using var music = audio.Loop(new AudioClip("hum", new short[9000], 8000));
            music.Play();
            audio.Update();
            Assert.Equal(audio.Ready ? 0 : 1, log.Count("audio: no sound device; the game runs silent"));
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}

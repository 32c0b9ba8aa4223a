/*
 * Checks the generated sounds and music, both as raw samples and as stored clips. Some tests
 * compare two ways of making the same samples and demand exact equality: a recipe run twice, a
 * tone returned or written into a buffer, a track stored plain or packed. The others measure the
 * finished clips for loudness, length, quiet edges and a smooth loop. Rms is the shared measure of
 * loudness.
 */
using CoopFamily.Content.Art.Audio;
using CoopFamily.Platform.Audio;

namespace CoopFamily.Content.Tests.Art;

public class AudioTests
{
    [Fact]
    public void Every_sound_and_the_theme_come_out_sample_for_sample_the_same_when_made_again()
    {
        var recipes = Recipes.In<AudioClip>(typeof(Sounds)).Concat(Recipes.In<AudioClip>(typeof(Music))).ToList();
        // The extra one is the theme. The count guards against a recipe the search misses, which
        // would otherwise go unchecked.
        Assert.Equal(Sounds.All.Count + 1, recipes.Count);
        foreach (var made in recipes)
            Assert.True(made.Value.Samples.AsSpan().SequenceEqual(made.MakeAgain().Samples), $"{made.Value.Name} differs when made again");
    }

    [Theory]
    [InlineData(Synth.Wave.Sine, 440f, 440f, 1.7f, 5f)] // a long tune note, as the theme mixes them
    [InlineData(Synth.Wave.Saw, 300f, 900f, 0.25f, 0f)]
    [InlineData(Synth.Wave.Square, 80f, 40f, 0.0001f, 30f)] // a single sample
    public void A_tone_written_into_a_buffer_is_the_same_tone_sample_for_sample(Synth.Wave wave, float fromHz, float toHz, float seconds, float decay)
    {
        var buffer = new float[Synth.Count(seconds)];
        Synth.Tone(buffer, wave, fromHz, toHz, seconds, decay);
        Assert.Equal(Synth.Tone(wave, fromHz, toHz, seconds, decay), buffer);
        // The buffer must fit the tone exactly: even one sample too many is refused.
        Assert.Throws<ArgumentException>(() => Synth.Tone(new float[buffer.Length + 1], wave, fromHz, toHz, seconds, decay));
    }

    [Fact]
    public void Every_effect_is_short_audible_and_starts_and_ends_in_silence()
    {
        Assert.Equal(Sounds.All.Count, Sounds.All.Select(s => s.Name).Distinct().Count());
        foreach (var clip in Sounds.All)
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.True(Rms(clip.Samples) > 0.03, $"{clip.Name} is nearly silent");
            // A sound that starts or stops mid-wave clicks.
            Assert.InRange(clip.Samples[0], (short)-300, (short)300);
            Assert.InRange(clip.Samples[^1], (short)-300, (short)300);
        }
    }

    [Fact]
    public void The_theme_is_about_a_minute_and_loops_without_a_jump_at_the_seam()
    {
        var theme = Music.Theme;
        Assert.Equal(60f, theme.Length, 2);
        Assert.True(Rms(theme.Samples) > 0.03);
        var s = theme.Samples;
        var steps = new List<int>(s.Length / 7);
        // Looks at every seventh step to keep the list short. The step from the last sample back
        // to the first is then held against the 99th percentile instead of the largest, so a few
        // sharp attacks in the music can't excuse a click at the seam.
        for (var i = 1; i < s.Length; i += 7) steps.Add(Math.Abs(s[i] - s[i - 1]));
        steps.Sort();
        var typical = steps[(int)(steps.Count * 0.99)];
        Assert.True(Math.Abs(s[0] - s[^1]) <= typical, $"the loop jumps by {Math.Abs(s[0] - s[^1])} at its seam (99% of steps are within {typical})");
        // And the music is still playing at the seam: the end is not a fade to silence.
        Assert.True(Rms(s.AsSpan(s.Length - 4410)) > 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_track_packed_is_sample_for_sample_the_clip_it_makes_plain(bool loops)
    {
        var track = new Track(0.3f, loops: loops);
        // It starts at 0.1 s and lasts 0.25 s, so it runs 0.05 s over the 0.3 s track. That makes
        // the looping and the plain case treat its tail differently, and packing must match both.
        track.Add(Synth.Tone(Synth.Wave.Saw, 220, 330, 0.25f, 4f), 0.1f, 0.8f); // rings past the end of the loop
        track.Add(Synth.Noise(0.05f, 4000, 2000, 30, 9), 0.02f, 0.3f);

        var plain = track.ToClip("t", 0.7f);
        var packed = track.ToPackedClip("t", 0.7f);

        Assert.True(packed.IsPacked);
        Assert.Equal(plain.SampleRate, packed.SampleRate);
        Assert.Equal(plain.Samples, packed.Samples);
    }

    [Fact]
    public void The_theme_is_held_packed_in_well_under_its_plain_size()
    {
        var theme = Music.Theme;
        var plain = theme.SampleCount * sizeof(short);
        Assert.True(theme.IsPacked);
        Assert.True(theme.SampleBytes < 0.7 * plain, $"{theme.SampleBytes} bytes packed for {plain} plain");
    }

    /// <summary>
    /// Root mean square with samples scaled to the range -1 to 1: a constant 16384 gives 0.5. An
    /// empty span gives NaN, which fails every "greater than" check here.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var v in samples) sum += v / 32768.0 * (v / 32768.0);
        return Math.Sqrt(sum / samples.Length);
    }
}

using System.Buffers;
using CoopFamily.Platform.Audio;
using static CoopFamily.Content.Art.Audio.Synth;

namespace CoopFamily.Content.Art.Audio;

/// <summary>
/// The background music: one cheerful loop of plucked strings over a light rhythm, 32 bars at 128 beats a minute
/// (exactly 60 s). Notes that ring past the end are folded onto the start, so the loop plays on without a seam.
/// Made once on first use (a few hundred milliseconds: call <see cref="Prepare"/> early on a worker thread).
/// </summary>
public static class Music
{
    /// <summary>Beats per minute of the theme.</summary>
    public const int Tempo = 128;

    /// <summary>Bars in one pass of the loop.</summary>
    public const int Bars = 32;

    private const float Beat = 60f / Tempo;
    private const float Bar = 4 * Beat;

    // Scale steps of C major from C, and each chord's root as a scale step (C G Am F Dm Em).
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    private static readonly int[] Chords =
    [
        0, 4, 5, 3, 0, 3, 4, 0, // verse
        3, 4, 2, 5, 1, 4, 0, 0, // lift
        0, 4, 5, 3, 0, 3, 4, 0, // verse again, new tune
        5, 3, 0, 4, 3, 4, 0, 4, // turn back to the top
    ];

    // Eighth-note rhythms: (start, length) pairs inside a bar.
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 2), (4, 2), (6, 2)],
        [(0, 3), (3, 1), (4, 2), (6, 2)],
        [(0, 1), (1, 1), (2, 2), (4, 4)],
        [(0, 2), (2, 1), (3, 1), (4, 4)],
        [(0, 6)],
        [(0, 2), (2, 2), (4, 1), (5, 1), (6, 2)],
    ];

    private static readonly int[][] PhraseRhythms = [[1, 0, 3, 4], [2, 5, 1, 4], [0, 3, 2, 4], [5, 1, 0, 4]];

    private static readonly Made<AudioClip> ThemeClip = new(Compose);

    /// <summary>Length of the loop in seconds.</summary>
    public static float LoopSeconds => Bars * Bar;

    /// <summary>The looping theme (mono, 44.1 kHz, exactly <see cref="LoopSeconds"/> long, its samples packed).</summary>
    public static AudioClip Theme => ThemeClip.Value;

    /// <summary>Makes the theme now (on the calling thread) if it is not made yet; safe from any thread.</summary>
    public static void Prepare() => _ = ThemeClip.Value;

    private static AudioClip Compose()
    {
        var track = new Track(LoopSeconds, loops: true);
        var melodyStep = 4;
        var random = new Art.Noise(2024);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * Bar;
            var root = Chords[bar];
            AddRhythm(track, start, bar);
            AddBass(track, start, root, bar);
            AddArpeggio(track, start, root, bar);
            // The bridge (last eight bars) lets the tune rest every other bar.
            if (bar < 24 || bar % 2 == 0)
                melodyStep = AddMelody(track, start, bar, melodyStep, ref random);
        }
        // Packed: the loop is held the whole game, and a minute of plain samples is 5 MB.
        return track.ToPackedClip("theme", 0.7f);
    }

    private static void AddRhythm(Track track, float start, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var at = start + beat * Beat;
            if (beat % 2 == 0) track.Add(Tone(Wave.Sine, 120, 48, 0.18f, decay: 18), at, 0.55f);
            else track.Add(Synth.Noise(0.09f, 3500, 2000, 35, 500 + (uint)(bar * 4 + beat), highPassHz: 900), at, 0.22f);
        }
        for (var eighth = 0; eighth < 8; eighth++)
            track.Add(Synth.Noise(0.03f, 9000, 7000, 120, 900 + (uint)(bar * 8 + eighth), highPassHz: 5000), start + eighth * Beat / 2,
                eighth % 2 == 1 ? 0.12f : 0.07f);
    }

    private static void AddBass(Track track, float start, int root, int bar)
    {
        var note = Semitone(root) - 33; // two octaves below the tune's C
        Pluck(track, start, 0.55f, Note(note), 1.6f, 100 + (uint)bar, 0.35f, 0.998f);
        var fifth = Semitone(root + 4) - 33 - (root + 4 >= 7 ? 12 : 0);
        Pluck(track, start + 2 * Beat, 0.45f, Note(fifth), 1.2f, 200 + (uint)bar, 0.35f, 0.997f);
    }

    private static void AddArpeggio(Track track, float start, int root, int bar)
    {
        ReadOnlySpan<int> shape = [0, 4, 2, 4, 7, 4, 2, 4];
        for (var i = 0; i < 8; i++)
        {
            var step = root + shape[i];
            var note = Semitone(step) - 21; // an octave below the tune
            Pluck(track, start + i * Beat / 2, i == 0 ? 0.32f : 0.24f, Note(note), 0.8f, 300 + (uint)(bar * 8 + i), 0.55f, 0.995f);
        }
    }

    private static int AddMelody(Track track, float start, int bar, int step, ref Art.Noise random)
    {
        var phrase = bar / 4 % PhraseRhythms.Length;
        var rhythm = Rhythms[PhraseRhythms[phrase][bar % 4]];
        var root = Chords[bar];
        int[] chordTones = [root, root + 2, root + 4, root + 7, root + 9];
        for (var n = 0; n < rhythm.Length; n++)
        {
            var (at, length) = rhythm[n];
            var strong = at % 4 == 0;
            if (strong)
                step = Nearest(chordTones, step, random.Next() < 0.5f ? -1 : 1);
            else
                step += random.Next() < 0.5f ? -1 : 1;
            step = Math.Clamp(step, 0, 9);
            var seconds = length * Beat / 2;
            var note = Semitone(step) + 3; // step 0 is the C above A440
            var seed = 700 + (uint)(bar * 8 + at);
            Pluck(track, start + at * Beat / 2, 0.5f, Note(note), seconds + 0.5f, seed, 0.85f, 0.997f);
            AddTone(track, start + at * Beat / 2, 0.06f, Note(note + 12), seconds + 0.2f, decay: 5);
        }
        return step;
    }

    /// <summary>
    /// Mixes a sine tone in through a shared scratch buffer: the tune's long notes would each leave a large array
    /// behind, which stays in memory long after the theme is made.
    /// </summary>
    private static void AddTone(Track track, float at, float gain, float hz, float seconds, float decay)
    {
        var count = Synth.Count(seconds);
        var scratch = ArrayPool<float>.Shared.Rent(count);
        var tone = scratch.AsSpan(0, count);
        Tone(tone, Wave.Sine, hz, hz, seconds, decay);
        track.Add(tone, at, gain);
        ArrayPool<float>.Shared.Return(scratch);
    }

    private static int Nearest(int[] candidates, int from, int lean)
    {
        var best = candidates[0];
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
            foreach (var octave in (ReadOnlySpan<int>)[-7, 0, 7])
            {
                var v = c + octave;
                var score = MathF.Abs(v - from) + (v == from ? 1.5f : 0) + (Math.Sign(v - from) == lean ? -0.25f : 0);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = v;
                }
            }
        return best;
    }

    private static int Semitone(int scaleStep)
    {
        var octave = (int)Math.Floor(scaleStep / 7.0);
        return octave * 12 + Major[scaleStep - octave * 7];
    }
}

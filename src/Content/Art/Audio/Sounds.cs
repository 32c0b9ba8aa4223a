/*
 * Builds each effect by laying short tones, noise bursts and plucked strings onto a track at given
 * start times and gains, then turning the track into a clip. Each private field holds a recipe
 * that runs when its clip is first asked for through the matching property, so loading the class
 * synthesizes nothing. Reading `All` makes every clip at once, which is how `ArtLibrary` readies
 * them on a worker thread; a new effect left out of that list would wait for its first use. Noise
 * and random choices take fixed seeds, so changing a seed or the order of the draws changes the
 * sound.
 */
using CoopFamily.Platform.Audio;
using static CoopFamily.Content.Art.Audio.Synth;

namespace CoopFamily.Content.Art.Audio;

/// <summary>
/// The game's sound effects, synthesized on first use and then shared. Each is short (under 1.5 s), mono,
/// 44.1 kHz, peaks below full scale, and has the same samples on every run.
/// </summary>
public static class Sounds
{
    private static readonly Made<AudioClip> ClickClip = new(() => Make("click", 0.06f, 0.6f, t => t
        .Add(Tone(Wave.Sine, 1900, 1500, 0.05f, decay: 70), 0)
        .Add(Synth.Noise(0.01f, 6000, 3000, 300, 1), 0, 0.3f)));

    private static readonly Made<AudioClip> PeckClip = new(() => Make("peck", 0.12f, 0.8f, t => t
        .Add(Synth.Noise(0.05f, 4000, 1500, 90, 2, highPassHz: 900), 0)
        .Add(Tone(Wave.Triangle, 950, 600, 0.07f, decay: 55), 0, 0.6f)));

    /// <summary>
    /// Five crunches at uneven gaps. The last starts at 0.4 s at the latest and lasts 0.07 s, so it
    /// ends by 0.47 s, inside the 0.5 s track; more crunches need a longer track.
    /// </summary>
    private static readonly Made<AudioClip> EatClip = new(() => Make("eat", 0.5f, 0.75f, t =>
    {
        var random = new Art.Noise(3);
        var at = 0f;
        for (var i = 0; i < 5; i++)
        {
            t.Add(Synth.Noise(0.07f, random.Range(2500, 4500), 900, 45, 30 + (uint)i, highPassHz: 500), at, random.Range(0.6f, 1f));
            // The gap adds up from crunch to crunch, and at 0.07 s or more it is never shorter
            // than a burst, so crunches don't overlap.
            at += random.Range(0.07f, 0.1f);
        }
    }));

    private static readonly Made<AudioClip> DrinkClip = new(() => Make("drink", 0.5f, 0.7f, t =>
    {
        // Each sip starts and ends higher than the one before: 320 to 900 Hz, then 380 to 1020,
        // then 440 to 1140.
        for (var i = 0; i < 3; i++)
            t.Add(Tone(Wave.Sine, 320 + 60 * i, 900 + 120 * i, 0.09f, decay: 18), i * 0.14f);
    }));

    /// <summary>
    /// The rising cry lasts 0.12 s and the falling one enters at 0.11 s, so the slight overlap
    /// joins them into one squawk.
    /// </summary>
    private static readonly Made<AudioClip> HurtClip = new(() => Make("hurt", 0.45f, 0.85f, t => t
        .Add(Tone(Wave.Saw, 900, 1500, 0.12f, decay: 4, vibratoHz: 38, vibratoDepth: 0.05f), 0, 0.5f)
        .Add(Tone(Wave.Saw, 1400, 650, 0.28f, decay: 7, vibratoHz: 32, vibratoDepth: 0.06f), 0.11f, 0.5f)
        .Add(Synth.Noise(0.3f, 3000, 1500, 10, 4, highPassHz: 800), 0.02f, 0.25f)));

    private static readonly Made<AudioClip> CluckClip = new(() => Make("cluck", 0.75f, 0.75f, t => t
        .Add(Buk(360, 0.09f), 0)
        .Add(Buk(380, 0.09f), 0.16f)
        .Add(Tone(Wave.Square, 420, 520, 0.3f, decay: 5, vibratoHz: 24, vibratoDepth: 0.04f), 0.34f, 0.45f)));

    private static readonly Made<AudioClip> CheepClip = new(() => Make("cheep", 0.4f, 0.7f, t => t
        .Add(Tone(Wave.Sine, 3200, 4300, 0.11f, decay: 8, vibratoHz: 30, vibratoDepth: 0.02f), 0)
        .Add(Tone(Wave.Sine, 3600, 4500, 0.12f, decay: 8, vibratoHz: 30, vibratoDepth: 0.02f), 0.19f)));

    private static readonly Made<AudioClip> HissClip = new(() => Make("hiss", 0.8f, 0.6f, t => t
        .Add(Synth.Noise(0.75f, 9000, 6000, 2.5f, 5, highPassHz: 2500, attack: 0.12f), 0)));

    private static readonly Made<AudioClip> GrowlClip = new(() => Make("growl", 0.8f, 0.8f, t => t
        .Add(Tone(Wave.Saw, 95, 80, 0.75f, decay: 2, attack: 0.06f, vibratoHz: 22, vibratoDepth: 0.12f), 0)
        .Add(Synth.Noise(0.75f, 500, 300, 2, 6, attack: 0.06f), 0, 0.5f)));

    private static readonly Made<AudioClip> KickClip = new(() => Make("kick", 0.25f, 0.9f, t => t
        .Add(Tone(Wave.Sine, 170, 55, 0.2f, decay: 16), 0)
        .Add(Synth.Noise(0.03f, 5000, 2000, 120, 7), 0, 0.5f)));

    private static readonly Made<AudioClip> SplashClip = new(() => Make("splash", 0.7f, 0.75f, t =>
    {
        t.Add(Synth.Noise(0.6f, 6000, 700, 6, 8, highPassHz: 200), 0);
        // Each droplet draws its two pitches and then its spacing. The spacing is multiplied by
        // the index, not summed, so the first droplet falls at exactly 0.12 s and later ones may
        // bunch up or swap order.
        var random = new Art.Noise(9);
        for (var i = 0; i < 4; i++)
            t.Add(Tone(Wave.Sine, random.Range(500, 800), random.Range(1200, 1800), 0.05f, decay: 30), 0.12f + i * random.Range(0.05f, 0.1f), 0.4f);
    }));

    private static readonly Made<AudioClip> SuccessClip = new(() => Make("success", 1.4f, 0.8f, t =>
    {
        int[] notes = [3, 7, 10, 15]; // C, E, G, C above A440's octave
        for (var i = 0; i < notes.Length; i++)
            t.Add(Pluck(Note(notes[i]), 0.7f, 40 + (uint)i, 0.8f, 0.997f), i * 0.11f);
        // The same four notes struck together at 0.5 s, after the run's last note at 0.33 s. Seeds
        // 53 to 65 keep clear of the run's 40 to 43, so no string repeats another's noise.
        foreach (var n in (ReadOnlySpan<int>)[3, 7, 10, 15])
            t.Add(Pluck(Note(n), 1f, 50 + (uint)n, 0.7f, 0.998f), 0.5f, 0.6f);
        // Note 22 is seven semitones above the top C, a high G that adds shine to the chord.
        t.Add(Tone(Wave.Sine, Note(22), Note(22), 0.5f, decay: 6), 0.5f, 0.25f);
    }));

    private static readonly Made<AudioClip> FailureClip = new(() => Make("failure", 1.5f, 0.75f, t =>
    {
        int[] notes = [-2, -3, -4, -5]; // G, F#, F, E: a sliding sigh
        // The first three notes last exactly the 0.26 s between starts. The last begins at 0.78 s,
        // sinks 6% in pitch with a slight vibrato and ends at 1.48 s, just inside the track.
        for (var i = 0; i < notes.Length; i++)
            t.Add(Tone(Wave.Triangle, Note(notes[i]), Note(notes[i]) * (i == 3 ? 0.94f : 1f), i == 3 ? 0.7f : 0.26f, decay: i == 3 ? 2.5f : 4,
                vibratoHz: 5, vibratoDepth: i == 3 ? 0.01f : 0f), i * 0.26f);
    }));

    /// <summary>
    /// Two notes five semitones apart; the higher one enters 0.005 s before the first ends, leaving
    /// no gap.
    /// </summary>
    private static readonly Made<AudioClip> CoinClip = new(() => Make("coin", 0.45f, 0.7f, t => t
        .Add(Tone(Wave.Square, Note(14), Note(14), 0.08f, decay: 4), 0, 0.6f)
        .Add(Tone(Wave.Square, Note(19), Note(19), 0.35f, decay: 9), 0.075f, 0.6f)));

    /// <summary>A light button click.</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>The hen's peck: a dry woody tap.</summary>
    public static AudioClip Peck => PeckClip.Value;

    /// <summary>Crunching grain.</summary>
    public static AudioClip Eat => EatClip.Value;

    /// <summary>Sipping water: three rising bloops.</summary>
    public static AudioClip Drink => DrinkClip.Value;

    /// <summary>The hen's hurt squawk.</summary>
    public static AudioClip Hurt => HurtClip.Value;

    /// <summary>A contented cluck: "buk, buk, bukaaw".</summary>
    public static AudioClip Cluck => CluckClip.Value;

    /// <summary>A chick's double cheep.</summary>
    public static AudioClip Cheep => CheepClip.Value;

    /// <summary>A snake's or a scorpion's hiss.</summary>
    public static AudioClip Hiss => HissClip.Value;

    /// <summary>A fox's or a rat's growl.</summary>
    public static AudioClip Growl => GrowlClip.Value;

    /// <summary>A ball kicked.</summary>
    public static AudioClip Kick => KickClip.Value;

    /// <summary>A splash in mud or water.</summary>
    public static AudioClip Splash => SplashClip.Value;

    /// <summary>A bright rising jingle for a won level.</summary>
    public static AudioClip Success => SuccessClip.Value;

    /// <summary>A gentle falling jingle for a lost level.</summary>
    public static AudioClip Failure => FailureClip.Value;

    /// <summary>Coins received.</summary>
    public static AudioClip Coin => CoinClip.Value;

    /// <summary>Every effect, for the gallery and for tests.</summary>
    public static IReadOnlyList<AudioClip> All =>
        [Click, Peck, Eat, Drink, Hurt, Cluck, Cheep, Hiss, Growl, Kick, Splash, Success, Failure, Coin];

    /// <summary>
    /// One "buk": the pitch drops from 1.3 times `hz` to `hz` (468 to 360 for the first) under a
    /// little noise. The pitch also seeds the noise, so two calls with different whole-number
    /// pitches get different grain.
    /// </summary>
    private static float[] Buk(float hz, float seconds) =>
        Mix(Tone(Wave.Square, hz * 1.3f, hz, seconds, decay: 18, attack: 0.004f), Synth.Noise(seconds, 1800, 900, 30, (uint)hz), 0.3f);

    /// <summary>
    /// Runs a recipe on an empty track of `seconds` length; callers keep `peak` between 0.6 and 0.9
    /// to set how loud one effect is beside another.
    /// </summary>
    private static AudioClip Make(string name, float seconds, float peak, Action<Track> compose)
    {
        var track = new Track(seconds);
        compose(track);
        return track.ToClip(name, peak);
    }
}

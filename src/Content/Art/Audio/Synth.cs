namespace CoopFamily.Content.Art.Audio;

/// <summary>
/// The sound makers the game's effects and music are built from: tones with pitch glides, filtered noise and
/// plucked strings. Every function is pure: the same arguments give the same samples.
/// </summary>
public static class Synth
{
    /// <summary>The sample rate of every sound the art kit makes.</summary>
    public const int SampleRate = 44100;

    /// <summary>The shape of a tone's wave.</summary>
    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    /// <summary>
    /// A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over <paramref name="seconds"/>, with a
    /// short attack and an exponential decay (<paramref name="decay"/> per second; 0 holds the level), and optional vibrato.
    /// </summary>
    public static float[] Tone(Wave wave, float fromHz, float toHz, float seconds, float decay = 6f, float attack = 0.005f,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var result = new float[Count(seconds)];
        Tone(result, wave, fromHz, toHz, seconds, decay, attack, vibratoHz, vibratoDepth);
        return result;
    }

    /// <summary>The same tone written into <paramref name="result"/>, which must hold <see cref="Count"/> samples.</summary>
    public static void Tone(Span<float> result, Wave wave, float fromHz, float toHz, float seconds, float decay = 6f, float attack = 0.005f,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var count = Count(seconds);
        if (result.Length != count) throw new ArgumentException($"A tone of {seconds} s takes {count} samples.", nameof(result));
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var progress = i / (float)count;
            var hz = fromHz == toHz ? fromHz : fromHz * MathF.Pow(toHz / fromHz, progress);
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t);
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            var v = wave switch
            {
                Wave.Sine => MathF.Sin(2 * MathF.PI * p),
                Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                Wave.Square => MathF.Tanh(4 * MathF.Sin(2 * MathF.PI * p)),
                _ => 2 * p - 1,
            };
            result[i] = v * Envelope(t, seconds, attack, decay);
        }
    }

    /// <summary>
    /// A burst of noise through a low-pass filter whose corner glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; <paramref name="highPassHz"/> removes the rumble below it.
    /// </summary>
    public static float[] Noise(float seconds, float fromHz, float toHz, float decay, uint seed, float highPassHz = 0f, float attack = 0.002f)
    {
        var count = Count(seconds);
        var result = new float[count];
        var random = new Art.Noise(seed);
        var low = 0f;
        var lowForHigh = 0f;
        var highCoefficient = highPassHz > 0 ? OnePole(highPassHz) : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, i / (float)count);
            low += (random.Range(-1f, 1f) - low) * OnePole(hz);
            var v = low;
            if (highPassHz > 0)
            {
                lowForHigh += (v - lowForHigh) * highCoefficient;
                v -= lowForHigh;
            }
            result[i] = v * Envelope(t, seconds, attack, decay);
        }
        return result;
    }

    /// <summary>
    /// A plucked string (Karplus–Strong) at <paramref name="hz"/>: <paramref name="brightness"/> 0..1 shapes the pick,
    /// <paramref name="sustain"/> close to 1 rings longer.
    /// </summary>
    public static float[] Pluck(float hz, float seconds, uint seed, float brightness = 0.6f, float sustain = 0.996f)
    {
        var count = Count(seconds);
        var result = new float[count];
        var period = Math.Max(2, (int)MathF.Round(SampleRate / hz));
        var line = new float[period];
        var random = new Art.Noise(seed);
        var smooth = 0f;
        for (var i = 0; i < period; i++)
        {
            smooth += (random.Range(-1f, 1f) - smooth) * (0.15f + 0.85f * brightness);
            line[i] = smooth;
        }
        var index = 0;
        var half = 0.5f * sustain;
        for (var i = 0; i < count; i++)
        {
            var next = index + 1 == period ? 0 : index + 1;
            var v = line[index];
            line[index] = (v + line[next]) * half;
            index = next;
            result[i] = v;
        }
        // A 2 ms pick and a 10 ms release, so neither end of the note clicks.
        Ramp(result, 0.002f, 0.01f);
        return result;
    }

    /// <summary>
    /// <see cref="Pluck(float, float, uint, float, float)"/> mixed straight into <paramref name="track"/> at
    /// <paramref name="atSeconds"/>, scaled by <paramref name="gain"/>, without making a buffer for the note.
    /// </summary>
    public static void Pluck(Track track, float atSeconds, float gain, float hz, float seconds, uint seed, float brightness = 0.6f, float sustain = 0.996f)
    {
        ArgumentNullException.ThrowIfNull(track);
        var count = Count(seconds);
        var period = Math.Max(2, (int)MathF.Round(SampleRate / hz));
        var line = System.Buffers.ArrayPool<float>.Shared.Rent(period);
        var random = new Art.Noise(seed);
        var smooth = 0f;
        for (var i = 0; i < period; i++)
        {
            smooth += (random.Range(-1f, 1f) - smooth) * (0.15f + 0.85f * brightness);
            line[i] = smooth;
        }
        var rise = (int)(0.002f * SampleRate);
        var fall = (int)(0.01f * SampleRate);
        var half = 0.5f * sustain;
        var index = 0;
        var start = (int)MathF.Round(atSeconds * track.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var next = index + 1 == period ? 0 : index + 1;
            var v = line[index];
            line[index] = (v + line[next]) * half;
            index = next;
            var envelope = Math.Min(1f, Math.Min(i / (float)rise, (count - 1 - i) / (float)fall));
            track.AddSample(start + i, v * envelope * gain);
        }
        System.Buffers.ArrayPool<float>.Shared.Return(line);
    }

    /// <summary>The pitch of a note <paramref name="semitones"/> above the A at 440 Hz (negative below).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    /// <summary>Adds <paramref name="b"/> into <paramref name="a"/> in place, scaled, and returns <paramref name="a"/>.</summary>
    public static float[] Mix(float[] a, float[] b, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++) a[i] += b[i] * gain;
        return a;
    }

    private static void Ramp(float[] samples, float inSeconds, float outSeconds)
    {
        var rise = Math.Min(samples.Length, (int)(inSeconds * SampleRate));
        for (var i = 0; i < rise; i++) samples[i] *= i / (float)rise;
        var fall = Math.Min(samples.Length, (int)(outSeconds * SampleRate));
        for (var i = 0; i < fall; i++) samples[samples.Length - 1 - i] *= i / (float)fall;
    }

    /// <summary>How many samples a sound of <paramref name="seconds"/> takes.</summary>
    public static int Count(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        var fall = decay > 0 ? MathF.Exp(-decay * t) : 1f;
        var tail = Math.Min(1f, (length - t) / 0.008f);
        return rise * fall * Math.Max(0f, tail);
    }

    private static float OnePole(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, SampleRate / 2f) / SampleRate);
}

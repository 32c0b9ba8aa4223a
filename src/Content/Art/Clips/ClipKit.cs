using System.Numerics;
using CoopFamily.Platform.Animation;

namespace CoopFamily.Content.Art.Clips;

/// <summary>Helpers for writing clips: tracks sampled from a function of the cycle's phase.</summary>
internal static class ClipKit
{
    /// <summary>
    /// Adds a track whose value at phase p (0..1 across <paramref name="length"/>) is <paramref name="at"/>(p),
    /// sampled at <paramref name="samples"/> even steps; the last key equals the first, so loops join.
    /// </summary>
    public static AnimationClip Wave(this AnimationClip clip, string part, TrackChannel channel, float length, Func<float, Vector3> at, int samples = 12)
    {
        var keys = new (float, Vector3)[samples + 1];
        for (var i = 0; i <= samples; i++)
        {
            var p = i / (float)samples;
            keys[i] = (p * length, at(i == samples ? 0f : p));
        }
        return clip.Add(new PartTrack(part, channel, keys));
    }

    /// <summary>A sine of the phase: <c>Sin(2π(p · cycles) + shift·2π)</c>.</summary>
    public static float Sin(float p, float cycles = 1f, float shift = 0f) => MathF.Sin(MathF.Tau * (p * cycles + shift));

    /// <summary>A rotation (pitch, yaw, roll in degrees) as a vector.</summary>
    public static Vector3 Turn(float pitch, float yaw = 0f, float roll = 0f) => new(pitch, yaw, roll);
}

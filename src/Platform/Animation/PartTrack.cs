using System.Numerics;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Platform.Animation;

/// <summary>
/// Keyframes for one channel of one named part of a model, interpolated linearly (rotations by the shortest arc).
/// Before the first key the first value holds; after the last, the last value.
/// </summary>
public sealed class PartTrack
{
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Quaternion[] rotations;

    /// <param name="part">Name of the part (an object below the animated model, or the model itself when empty).</param>
    /// <param name="channel">What the keys change.</param>
    /// <param name="keys">Times in seconds (ascending) and values (Euler degrees for rotations).</param>
    public PartTrack(string part, TrackChannel channel, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Part = part ?? "";
        Channel = channel;
        times = new float[keys.Length];
        values = new Vector3[keys.Length];
        rotations = channel == TrackChannel.Rotation ? new Quaternion[keys.Length] : [];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Key times must not go back.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
            if (channel == TrackChannel.Rotation) rotations[i] = VectorMath.Euler(keys[i].Value.X, keys[i].Value.Y, keys[i].Value.Z);
        }
    }

    public string Part { get; }

    public TrackChannel Channel { get; }

    public int KeyCount => times.Length;

    /// <summary>The time of the last key.</summary>
    public float EndTime => times[^1];

    /// <summary>Offset or scale at <paramref name="time"/>.</summary>
    public Vector3 SampleVector(float time)
    {
        var i = Segment(time, out var t);
        return i < 0 ? values[0] : i >= times.Length - 1 ? values[^1] : Vector3.Lerp(values[i], values[i + 1], t);
    }

    /// <summary>Rotation at <paramref name="time"/>.</summary>
    public Quaternion SampleRotation(float time)
    {
        if (rotations.Length == 0) return Quaternion.Identity;
        var i = Segment(time, out var t);
        return i < 0 ? rotations[0] : i >= times.Length - 1 ? rotations[^1] : Quaternion.Slerp(rotations[i], rotations[i + 1], t);
    }

    /// <summary>The key before <paramref name="time"/> (−1 before the first) and the fraction towards the next.</summary>
    private int Segment(float time, out float fraction)
    {
        fraction = 0f;
        if (time <= times[0]) return -1;
        for (var i = 0; i < times.Length - 1; i++)
        {
            if (time < times[i + 1])
            {
                var span = times[i + 1] - times[i];
                fraction = span > 0f ? (time - times[i]) / span : 1f;
                return i;
            }
        }
        return times.Length - 1;
    }
}

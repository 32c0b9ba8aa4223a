using System.Numerics;

namespace CoopFamily.Platform.Animation;

/// <summary>
/// A named, keyframed motion of a model's parts: tracks of rotation, offset and scale on parts found by name
/// below the model. Built once by the content and shared by every model that plays it:
/// <code>
/// var walk = new AnimationClip("walk", 0.6f)
///     .Rotation("LegLeft", (0f, new(30, 0, 0)), (0.3f, new(-30, 0, 0)), (0.6f, new(30, 0, 0)))
///     .Offset("Body", (0f, Vector3.Zero), (0.3f, new(0, 0.05f, 0)), (0.6f, Vector3.Zero));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PartTrack> tracks = [];

    /// <param name="name">The name clips are played by.</param>
    /// <param name="length">Seconds from start to end at speed 1 (at least a tiny positive length).</param>
    /// <param name="wrap">What happens at the end (looping by default).</param>
    public AnimationClip(string name, float length, ClipWrap wrap = ClipWrap.Loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Length = float.IsFinite(length) ? MathF.Max(length, 1e-3f) : 1f;
        Wrap = wrap;
    }

    public string Name { get; }

    public float Length { get; }

    public ClipWrap Wrap { get; }

    public IReadOnlyList<PartTrack> Tracks => tracks;

    /// <summary>Adds a rotation track: keys of (time, Euler degrees), applied after the part's resting rotation.</summary>
    public AnimationClip Rotation(string part, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys) =>
        Add(new PartTrack(part, TrackChannel.Rotation, keys));

    /// <summary>Adds an offset track: keys of (time, shift from the resting local position).</summary>
    public AnimationClip Offset(string part, params ReadOnlySpan<(float Time, Vector3 Shift)> keys) =>
        Add(new PartTrack(part, TrackChannel.Offset, keys));

    /// <summary>Adds a scale track: keys of (time, factor on the resting local scale).</summary>
    public AnimationClip Scale(string part, params ReadOnlySpan<(float Time, Vector3 Factor)> keys) =>
        Add(new PartTrack(part, TrackChannel.Scale, keys));

    /// <summary>Adds a track built elsewhere.</summary>
    public AnimationClip Add(PartTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}

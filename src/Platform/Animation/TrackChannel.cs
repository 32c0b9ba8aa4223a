namespace CoopFamily.Platform.Animation;

/// <summary>What a track changes on its part, always relative to the part's own resting pose.</summary>
public enum TrackChannel
{
    /// <summary>A turn applied after the resting rotation (keys in Euler degrees: pitch X, yaw Y, roll Z).</summary>
    Rotation,

    /// <summary>A shift added to the resting local position.</summary>
    Offset,

    /// <summary>A factor on the resting local scale (1, 1, 1 leaves it as it is).</summary>
    Scale,
}

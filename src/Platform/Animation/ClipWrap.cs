namespace CoopFamily.Platform.Animation;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    /// <summary>Plays once, then stops and gives its weight back.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Stays on its last pose, still playing, until stopped.</summary>
    Hold,
}

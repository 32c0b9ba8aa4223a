namespace CoopFamily.Platform.Desktop.UI;

/// <summary>How an image's fill amount uncovers it.</summary>
public enum FillKind
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock, like a timer.</summary>
    Radial,
}

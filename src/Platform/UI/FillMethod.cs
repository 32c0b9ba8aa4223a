namespace CoopFamily.Platform.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None,

    /// <summary>From the left edge (the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>A clockwise sweep from twelve o'clock (anticlockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial,
}

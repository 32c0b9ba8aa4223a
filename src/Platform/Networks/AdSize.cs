namespace CoopFamily.Platform.Networks;

/// <summary>A banner's size in reference pixels of the 1280×720 screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle => new(300, 250);

    /// <summary>The standard strip, 320 × 50.</summary>
    public static AdSize Banner => new(320, 50);
}

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>The user interface is laid out for 1280×720 and scaled to the window.</summary>
public static class UiScale
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Pixels per reference unit for a window (the smaller of the two ratios; never zero).</summary>
    public static float For(int width, int height) =>
        Math.Max(1e-3f, Math.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight));
}

/*
 * Checks the interface scale for a window: the smaller of width over 1280 and height over 720,
 * kept positive and finite for degenerate sizes.
 */
using CoopFamily.Platform.Desktop.UI;

namespace CoopFamily.Desktop.Tests.UI;

public sealed class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 720, 0.5f)]     // narrow: width decides
    [InlineData(1280, 1440, 1f)]     // tall: width decides
    [InlineData(3840, 720, 1f)]      // wide: height decides
    public void The_reference_layout_scales_by_the_tighter_side(int width, int height, float scale) =>
        Assert.Equal(scale, UiScale.For(width, height), 4);

    /// <summary>
    /// Plain division would give 0 for a 0 by 0 window and a negative scale for a width of -5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    public void A_minimised_or_tiny_window_still_gets_a_positive_scale(int width, int height)
    {
        var scale = UiScale.For(width, height);
        Assert.True(scale > 0 && float.IsFinite(scale));
    }
}

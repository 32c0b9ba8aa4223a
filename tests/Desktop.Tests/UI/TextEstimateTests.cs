/*
 * Compares TextEstimate, which needs no window, with the widths the painter measures in the real
 * font. An estimate that is too small would let text overflow unnoticed, so the tests allow no
 * shortfall beyond rounding and only a limited excess.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.UI;

namespace CoopFamily.Desktop.Tests.UI;

/// <summary>The headless width estimate the layout checks rely on, against the font the game really draws with.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextEstimateTests
{
    [WindowFact]
    public void No_letter_draws_wider_than_the_estimate_says()
    {
        using var host = Window.Open();
        var wider = new List<string>();
        // Covers printable ASCII, space to tilde. Misfits are collected so that one failure lists
        // them all along with the font in use.
        for (var c = ' '; c <= '~'; c++)
        {
            var letter = c.ToString();
            foreach (var size in new[] { 18f, 64f })
            {
                var real = host.Painter.LineWidth(letter, size);
                if (real > TextEstimate.LineWidth(letter, size) + 0.01f) wider.Add($"'{c}' at {size}: {real} > {TextEstimate.LineWidth(letter, size)}");
            }
        }
        Assert.True(wider.Count == 0, $"font {host.Painter.FontPath}: " + string.Join("; ", wider));
    }

    [WindowTheory]
    [InlineData("The family is proud of you.", 28f)]
    [InlineData("WASD walk | Shift run | Space jump | E eat | F peck | Z/C turn the camera | Esc pause", 18f)]
    [InlineData("Opens after level 29", 21f)]
    [InlineData("See the coats", 34f)]
    public void A_line_is_estimated_no_narrower_and_not_much_wider_than_it_draws(string line, float size)
    {
        using var host = Window.Open();
        var real = host.Painter.LineWidth(line, size);
        var estimate = TextEstimate.LineWidth(line, size);
        // The 0.01 absorbs float rounding. A line that draws 200 wide may be estimated at 199.99
        // to 260.
        Assert.InRange(estimate, real - 0.01f, real * 1.3f);
    }
}

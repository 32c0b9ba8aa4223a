namespace CoopFamily.Platform.UI;

/// <summary>
/// How wide a line of text draws, worked out without a window: the layout checks use it where the desktop measures
/// with the loaded font. It takes the advances of DejaVu Sans Bold, the widest of the fonts the game picks (in 64ths
/// of the text size, for the printable ASCII letters; anything else counts as wide as a "W"), plus the letter
/// spacing the renderer adds (1/24 of the size between letters). A window test checks that it never comes out
/// narrower than the font in use.
/// </summary>
public static class TextEstimate
{
    /// <summary>Each further line of a block adds this much of the text size.</summary>
    public const float LineSpacing = 1.15f;

    private const int First = 32;
    private const int Widest = 60;

    /// <summary>Advances of the letters from ' ' to '~', in 64ths of the text size.</summary>
    private static readonly byte[] Advances =
    [
        19, 25, 28, 46, 38, 55, 47, 16, 25, 25, 28, 46, 20, 22, 20, 20, 38, 38, 38,
        38, 38, 38, 38, 38, 38, 38, 21, 21, 46, 46, 46, 31, 54, 42, 41, 40, 45, 37,
        37, 45, 46, 20, 20, 42, 35, 54, 46, 46, 40, 46, 42, 39, 37, 44, 42, 60, 42,
        39, 39, 25, 20, 25, 46, 27, 27, 37, 39, 32, 39, 37, 23, 39, 39, 18, 18, 36,
        18, 57, 39, 37, 39, 39, 27, 32, 26, 39, 35, 50, 35, 35, 32, 39, 20, 39, 46,
    ];

    /// <summary>Width in pixels of <paramref name="line"/> drawn <paramref name="pixelSize"/> pixels tall.</summary>
    public static float LineWidth(string line, float pixelSize)
    {
        if (string.IsNullOrEmpty(line)) return 0f;
        var units = 0;
        foreach (var c in line)
        {
            var index = c - First;
            units += index >= 0 && index < Advances.Length ? Advances[index] : Widest;
        }
        return pixelSize * units / 64f + (line.Length - 1) * pixelSize / 24f;
    }
}

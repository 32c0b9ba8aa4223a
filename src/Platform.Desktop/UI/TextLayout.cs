using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// A label's lines as <see cref="TextWrap"/> breaks them, remembering its last answer, so an unchanged label costs nothing per frame.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> lines = [];
    private string? text;
    private float width = float.NaN;
    private float size = float.NaN;
    private bool wrap;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The lines of <paramref name="value"/> for a box <paramref name="boxWidth"/> pixels wide.</summary>
    public IReadOnlyList<string> For(string value, bool wrapping, float boxWidth, float pixelSize, Func<string, float, float> measure)
    {
        if (ReferenceEquals(value, text) && wrapping == wrap && (!wrapping || (boxWidth == width && pixelSize == size))) return lines;
        text = value;
        wrap = wrapping;
        width = boxWidth;
        size = pixelSize;
        TextWrap.Break(value, wrapping, boxWidth, pixelSize, measure, lines);
        return lines;
    }
}

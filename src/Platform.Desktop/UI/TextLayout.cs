namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Breaks a label's text into lines: at every '\n', and, when wrapping, at spaces so that each line fits a width.
/// Remembers its last answer, so an unchanged label costs nothing per frame.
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
        lines.Clear();
        foreach (var paragraph in value.Split('\n'))
        {
            if (!wrapping || measure(paragraph, pixelSize) <= boxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate, pixelSize) > boxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        return lines;
    }
}

namespace CoopFamily.Platform.UI;

/// <summary>
/// Breaks a label's text into the lines it draws as: at every '\n', and, when wrapping, at spaces so that each line
/// fits a width. The renderer and the headless layout checks break text the same way.
/// </summary>
public static class TextWrap
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/> for a box <paramref name="width"/> pixels
    /// wide, measuring a line <paramref name="pixelSize"/> pixels tall with <paramref name="measure"/>. A single word
    /// wider than the box keeps a line of its own.
    /// </summary>
    public static void Break(string text, bool wrap, float width, float pixelSize, Func<string, float, float> measure, List<string> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || measure(paragraph, pixelSize) <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(candidate, pixelSize) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
    }
}

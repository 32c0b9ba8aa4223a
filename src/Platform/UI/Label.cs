using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.UI;

/// <summary>A line or block of text in its rectangle. By default it lets the pointer through to what is behind.</summary>
public sealed class Label : Widget
{
    public Label() => BlocksPointer = false;

    public string Text = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize = 28f;

    public Color Color = Color.White;

    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise one line per '\n'.</summary>
    public bool Wrap;

    /// <summary>Draws a thin dark outline around the letters (text over the 3D scene).</summary>
    public bool Outline;

    /// <summary>The font size in pixels for the last layout.</summary>
    public float DrawFontSize => FontSize * Scale;

    /// <summary>The colour to draw with, faded by canvas groups.</summary>
    public Color DrawColor => Color.WithAlpha(Color.A * GroupAlpha);
}

namespace CoopFamily.Platform.UI;

/// <summary>The sides of a <see cref="TextAlignment"/>, as the renderer and the layout checks place text.</summary>
public static class TextAlignments
{
    /// <summary>Horizontal (-1 left, 0 centre, 1 right) and vertical (-1 top, 0 middle, 1 bottom) side.</summary>
    public static (int Horizontal, int Vertical) Sides(this TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (-1, -1),
        TextAlignment.Top => (0, -1),
        TextAlignment.TopRight => (1, -1),
        TextAlignment.Left => (-1, 0),
        TextAlignment.Right => (1, 0),
        TextAlignment.BottomLeft => (-1, 1),
        TextAlignment.Bottom => (0, 1),
        TextAlignment.BottomRight => (1, 1),
        _ => (0, 0),
    };
}

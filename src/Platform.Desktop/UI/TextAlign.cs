namespace CoopFamily.Platform.Desktop.UI;

/// <summary>Where a line of text sits in its rectangle, left to right (it is always centred top to bottom).</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

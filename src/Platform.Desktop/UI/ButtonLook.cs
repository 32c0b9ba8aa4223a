namespace CoopFamily.Platform.Desktop.UI;

/// <summary>The state a button is drawn in.</summary>
public enum ButtonLook
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

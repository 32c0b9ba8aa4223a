namespace CoopFamily.Platform.UI;

/// <summary>How a button looks this frame.</summary>
public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

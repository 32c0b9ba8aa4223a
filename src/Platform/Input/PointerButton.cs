namespace CoopFamily.Platform.Input;

/// <summary>Mouse buttons (a touch is the left button).</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

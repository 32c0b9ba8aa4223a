namespace CoopFamily.Platform.Input;

/// <summary>Buttons of the first gamepad, by position (A is the bottom face button).</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Back, Start,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

namespace CoopFamily.Platform.Input;

/// <summary>Analog axes of the first gamepad, each −1..1 (triggers 0..1). Stick Y is +1 when pushed up.</summary>
public enum PadAxis
{
    LeftX, LeftY,
    RightX, RightY,
    LeftTrigger, RightTrigger,
}

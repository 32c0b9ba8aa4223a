namespace CoopFamily.Platform.Input;

/// <summary>What the player can do with a key or gamepad button; each has its own bindings in <see cref="KeyBindings"/>.</summary>
public enum InputAction
{
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    Sprint,
    Jump,
    Eat,
    Peck,
    CameraLeft,
    CameraRight,

    /// <summary>Pause in a level, back in the level grid and the shop.</summary>
    Pause,
}

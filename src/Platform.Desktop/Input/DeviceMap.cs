/*
 * Translates the platform's key, pointer and pad button names into raylib's, as tables built once
 * when the class is first used. `DeviceInput.Poll` walks them each frame: it looks keys up by
 * index in `Keys`, and goes through `PadButtons` and `Mouse` as pairs, copying each raylib state
 * to our button.
 */
using CoopFamily.Platform.Input;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Input;

/// <summary>Our keys, pointer and gamepad buttons in raylib's terms.</summary>
internal static class DeviceMap
{
    /// <summary>Raylib's key for each of ours (indexed by <see cref="Key"/>); <see cref="KeyboardKey.Null"/> for none.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>
    /// Face buttons are matched by position, so A is the bottom one. The shoulders are raylib's
    /// `Trigger1` pair; the analogue triggers are read as axes in `DeviceInput`.
    /// </summary>
    public static readonly (PadButton Ours, GamepadButton Theirs)[] PadButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// `Poll` also holds `Left` down while a finger touches the screen.
    /// </summary>
    public static readonly (PointerButton Ours, MouseButton Theirs)[] Mouse =
    [
        (PointerButton.Left, MouseButton.Left),
        (PointerButton.Right, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private static KeyboardKey[] BuildKeys()
    {
        // Sized by the number of `Key` members, so their values must run from 0 without gaps or an
        // index falls outside. Entries not filled below stay 0, `KeyboardKey.Null`, which `Poll`
        // reports as not held.
        var map = new KeyboardKey[Enum.GetValues<Key>().Length];
        // Both enums must keep each run consecutive: `Key.C` is 2 past `Key.A`, giving
        // `KeyboardKey.A + 2`, raylib's C.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}

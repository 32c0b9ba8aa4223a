using System.Numerics;
using System.Text;
using CoopFamily.Platform.Input;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Input;

/// <summary>
/// The real keyboard, mouse (or first touch) and first gamepad, read from the window once a frame into the world's
/// input state. Stick Y is turned so that pushing up reads +1; triggers read 0 at rest and 1 fully pulled.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    private const int Pad = 0;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly StringBuilder typed = new();

    public void Poll(InputState state, double unscaledTime)
    {
        ArgumentNullException.ThrowIfNull(state);
        foreach (var key in AllKeys)
        {
            var theirs = DeviceMap.Keys[(int)key];
            state.SetHeld(key, theirs != KeyboardKey.Null && Raylib.IsKeyDown(theirs));
        }

        // A touch is the left button at the first finger; the other buttons stay the mouse's.
        var touched = Raylib.GetTouchPointCount() > 0;
        state.PointerPosition = touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        foreach (var (ours, theirs) in DeviceMap.Mouse)
            state.SetHeld(ours, Raylib.IsMouseButtonDown(theirs) || (touched && ours == PointerButton.Left));
        state.Wheel = Raylib.GetMouseWheelMove();
        state.ScreenSize = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

        var pad = Raylib.IsGamepadAvailable(Pad);
        state.PadConnected = pad;
        foreach (var (ours, theirs) in DeviceMap.PadButtons) state.SetHeld(ours, pad && Raylib.IsGamepadButtonDown(Pad, theirs));
        state.SetAxis(PadAxis.LeftX, pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0f);
        state.SetAxis(PadAxis.LeftY, pad ? -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY) : 0f);
        state.SetAxis(PadAxis.RightX, pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX) : 0f);
        state.SetAxis(PadAxis.RightY, pad ? -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY) : 0f);
        state.SetAxis(PadAxis.LeftTrigger, pad ? Trigger(GamepadAxis.LeftTrigger) : 0f);
        state.SetAxis(PadAxis.RightTrigger, pad ? Trigger(GamepadAxis.RightTrigger) : 0f);

        int c;
        typed.Clear();
        while ((c = Raylib.GetCharPressed()) > 0)
            if (c <= 0x10FFFF && !(c is >= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) state.TypedText = typed.ToString();
    }

    private static float Trigger(GamepadAxis axis) => Math.Max(0f, (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f);
}

using System.Numerics;

namespace CoopFamily.Platform.Input;

/// <summary>
/// What the devices hold in this frame: keys, pointer (mouse or touch), the first gamepad.
/// Sources write the held state; "pressed" and "released" are the edges against the previous frame.
/// The input kit turns this into the game's named axes and buttons.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] previousKeys = new bool[KeyCount];
    private readonly bool[] pointer = new bool[3];
    private readonly bool[] previousPointer = new bool[3];
    private readonly bool[] pad = new bool[PadButtonCount];
    private readonly bool[] previousPad = new bool[PadButtonCount];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    private Vector2 previousPointerPosition;

    /// <summary>Wheel movement in this frame.</summary>
    public float Wheel { get; set; }

    /// <summary>True when a gamepad is connected.</summary>
    public bool PadConnected { get; set; }

    /// <summary>Window size in pixels, as the host last reported it (never zero).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Text typed in this frame.</summary>
    public string TypedText { get; set; } = "";

    public bool IsHeld(Key key) => keys[(int)key];

    public bool WasPressed(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool WasReleased(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool IsHeld(PointerButton button) => pointer[(int)button];

    public bool WasPressed(PointerButton button) => pointer[(int)button] && !previousPointer[(int)button];

    public bool WasReleased(PointerButton button) => !pointer[(int)button] && previousPointer[(int)button];

    public bool IsHeld(PadButton button) => pad[(int)button];

    public bool WasPressed(PadButton button) => pad[(int)button] && !previousPad[(int)button];

    public float Axis(PadAxis axis) => padAxes[(int)axis];

    /// <summary>Sets whether a key is held now (for sources).</summary>
    public void SetHeld(Key key, bool held) => keys[(int)key] = held;

    public void SetHeld(PointerButton button, bool held) => pointer[(int)button] = held;

    public void SetHeld(PadButton button, bool held) => pad[(int)button] = held;

    public void SetAxis(PadAxis axis, float value) => padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>Keeps this frame's held state as the previous one; called by the world before the sources poll.</summary>
    internal void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(pointer, previousPointer, pointer.Length);
        Array.Copy(pad, previousPad, pad.Length);
        previousPointerPosition = PointerPosition;
        Wheel = 0;
        TypedText = "";
    }

    internal void EndPoll() => PointerDelta = PointerPosition - previousPointerPosition;
}

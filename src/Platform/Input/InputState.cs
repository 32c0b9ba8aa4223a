using System.Numerics;

namespace CoopFamily.Platform.Input;

/// <summary>
/// What the devices hold in this frame: keys, pointer (mouse or touch), the first gamepad.
/// Sources write the held state; "pressed" and "released" are the edges against the previous frame.
/// The input kit turns this into the game's named axes and buttons.
/// <para>A press acts once: a key or gamepad button that has been <see cref="Spend(Key)">spent</see> (every one held at a
/// scene change is) reads as up, and is neither pressed nor released, until it has been let go.</para>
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
    private readonly bool[] spentKeys = new bool[KeyCount];
    private readonly bool[] spentPad = new bool[PadButtonCount];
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

    public bool IsHeld(Key key) => keys[(int)key] && !spentKeys[(int)key];

    public bool WasPressed(Key key) => keys[(int)key] && !previousKeys[(int)key] && !spentKeys[(int)key];

    public bool WasReleased(Key key) => !keys[(int)key] && previousKeys[(int)key] && !spentKeys[(int)key];

    /// <summary>True when any key, pointer button or gamepad button went down in this frame ("press any key").</summary>
    public bool AnyPressed()
    {
        for (var i = 1; i < keys.Length; i++)
            if (keys[i] && !previousKeys[i] && !spentKeys[i]) return true;
        for (var i = 0; i < pointer.Length; i++)
            if (pointer[i] && !previousPointer[i]) return true;
        for (var i = 0; i < pad.Length; i++)
            if (pad[i] && !previousPad[i] && !spentPad[i]) return true;
        return false;
    }

    public bool IsHeld(PointerButton button) => pointer[(int)button];

    public bool WasPressed(PointerButton button) => pointer[(int)button] && !previousPointer[(int)button];

    public bool WasReleased(PointerButton button) => !pointer[(int)button] && previousPointer[(int)button];

    public bool IsHeld(PadButton button) => pad[(int)button] && !spentPad[(int)button];

    public bool WasPressed(PadButton button) => pad[(int)button] && !previousPad[(int)button] && !spentPad[(int)button];

    public float Axis(PadAxis axis) => padAxes[(int)axis];

    /// <summary>Sets whether a key is held now (for sources).</summary>
    public void SetHeld(Key key, bool held) => keys[(int)key] = held;

    public void SetHeld(PointerButton button, bool held) => pointer[(int)button] = held;

    public void SetHeld(PadButton button, bool held) => pad[(int)button] = held;

    public void SetAxis(PadAxis axis, float value) => padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>The press of <paramref name="key"/> has acted: until it is let go, the key reads as up.</summary>
    public void Spend(Key key)
    {
        if (keys[(int)key]) spentKeys[(int)key] = true;
    }

    /// <summary>The press of gamepad <paramref name="button"/> has acted: until it is let go, it reads as up.</summary>
    public void Spend(PadButton button)
    {
        if (pad[(int)button]) spentPad[(int)button] = true;
    }

    /// <summary>
    /// Every key and gamepad button held now has acted (the world calls it at a scene change): none of them acts again
    /// in the new scene until it is let go and pressed anew.
    /// </summary>
    public void SpendAllHeld()
    {
        Array.Copy(keys, spentKeys, keys.Length);
        Array.Copy(pad, spentPad, pad.Length);
    }

    /// <summary>Keeps this frame's held state as the previous one; called by the world before the sources poll.</summary>
    internal void BeginFrame()
    {
        // A spent key that was up in the frame that ends here has been let go: its next press counts.
        for (var i = 0; i < keys.Length; i++) spentKeys[i] &= keys[i];
        for (var i = 0; i < pad.Length; i++) spentPad[i] &= pad[i];
        Array.Copy(keys, previousKeys, keys.Length);
        Array.Copy(pointer, previousPointer, pointer.Length);
        Array.Copy(pad, previousPad, pad.Length);
        previousPointerPosition = PointerPosition;
        Wheel = 0;
        TypedText = "";
    }

    internal void EndPoll() => PointerDelta = PointerPosition - previousPointerPosition;
}

using System.Numerics;

namespace CoopFamily.Platform.Input;

/// <summary>
/// An input source driven by code: tests and the level bot hold keys, buttons and stick positions.
/// What is set stays held until released.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PointerButton[] AllPointerButtons = Enum.GetValues<PointerButton>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] AllPadAxes = Enum.GetValues<PadAxis>();

    private readonly HashSet<Key> keys = [];
    private readonly HashSet<PointerButton> pointer = [];
    private readonly HashSet<PadButton> pad = [];
    private readonly Dictionary<PadAxis, float> axes = [];
    private readonly List<(Key Key, int FramesLeft)> taps = [];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Reports a connected gamepad while true.</summary>
    public bool PadConnected { get; set; }

    public void Hold(Key key) => keys.Add(key);

    public void Release(Key key) => keys.Remove(key);

    public void Hold(PointerButton button) => pointer.Add(button);

    public void Release(PointerButton button) => pointer.Remove(button);

    public void Hold(PadButton button) => pad.Add(button);

    public void Release(PadButton button) => pad.Remove(button);

    /// <summary>Sets a gamepad axis (also marks the pad connected).</summary>
    public void SetAxis(PadAxis axis, float value)
    {
        PadConnected = true;
        axes[axis] = value;
    }

    /// <summary>Holds a key for <paramref name="frames"/> frames, then lets it go.</summary>
    public void Tap(Key key, int frames = 2) => taps.Add((key, frames));

    /// <summary>Releases everything.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        pointer.Clear();
        pad.Clear();
        axes.Clear();
        taps.Clear();
    }

    public void Poll(InputState state, double unscaledTime)
    {
        foreach (var key in AllKeys) state.SetHeld(key, keys.Contains(key));
        for (var i = taps.Count - 1; i >= 0; i--)
        {
            var (key, left) = taps[i];
            state.SetHeld(key, true);
            if (left <= 1) taps.RemoveAt(i);
            else taps[i] = (key, left - 1);
        }
        foreach (var button in AllPointerButtons) state.SetHeld(button, pointer.Contains(button));
        foreach (var button in AllPadButtons) state.SetHeld(button, pad.Contains(button));
        foreach (var axis in AllPadAxes) state.SetAxis(axis, axes.GetValueOrDefault(axis));
        state.PointerPosition = PointerPosition;
        state.PadConnected = PadConnected;
    }
}

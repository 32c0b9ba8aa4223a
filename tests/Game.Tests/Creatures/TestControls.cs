using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Creatures;

/// <summary>
/// A stand-in for the on-screen stick and buttons: axes and held buttons as set, and presses that count for exactly
/// the next frame, answered through the input kit like the real controls.
/// </summary>
internal sealed class TestControls : Component, IInputControl
{
    private readonly HashSet<string> held = [];
    private readonly HashSet<string> pending = [];
    private readonly HashSet<string> pressed = [];

    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public void Hold(string button) => held.Add(button);

    public void Release(string button) => held.Remove(button);

    /// <summary>The button goes down in the next frame.</summary>
    public void Press(string button) => pending.Add(button);

    public void Update(InputState input)
    {
        pressed.Clear();
        pressed.UnionWith(pending);
        pending.Clear();
    }

    public float Axis(string name) => name switch
    {
        InputNames.Horizontal => Horizontal,
        InputNames.Vertical => Vertical,
        _ => 0f,
    };

    public bool IsHeld(string name) => held.Contains(name) || pressed.Contains(name);

    public bool WasPressed(string name) => pressed.Contains(name);
}

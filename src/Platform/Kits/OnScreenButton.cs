using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// An on-screen action button of the input kit, answering the button <see cref="ButtonName"/> ("Jump", "Eating",
/// "Fire1"). It is held while the pointer holds it down or one of its <see cref="Keys"/> or
/// <see cref="PadButtons"/> is held, and pressed in the frame any of them goes down. It is hit through an image on
/// its object (which it tints while pressed); <see cref="KeyHint"/> names its key for the player. Only while it is
/// live does it act: a hidden button's key does nothing.
/// </summary>
public sealed class OnScreenButton : Component, IInputControl, IPointerHandler, ITint
{
    public string ButtonName = InputNames.Jump;

    public Key[] Keys = [Key.Space];

    public PadButton[] PadButtons = [PadButton.A];

    /// <summary>The key to show on or beside the button ("Space", "F").</summary>
    public string KeyHint = "Space";

    /// <summary>
    /// When set, <see cref="Keys"/>, <see cref="PadButtons"/> and <see cref="KeyHint"/> follow the player's bindings
    /// of this action (the input kit's <see cref="InputKit.Bindings"/>) every frame.
    /// </summary>
    public InputAction? Action;

    public Color PressedTint = new(0.7f, 0.7f, 0.7f);

    private bool pointerHeld;
    private long pointerDownFrame = -1;
    private long frame;
    private bool held;
    private bool pressed;

    /// <summary>Held this frame.</summary>
    public bool Held => held;

    public Color Tint => held ? PressedTint : Color.White;

    public void Update(InputState input)
    {
        var world = Object.World;
        if (Action is { } action && world is not null && InputKit.Of(world) is { } kit)
        {
            var bindings = kit.Bindings;
            Keys = bindings.KeysFor(action);
            PadButtons = bindings.PadsFor(action);
            KeyHint = bindings.Hint(action);
        }
        frame = world?.Time.FrameCount ?? 0;
        held = pointerHeld;
        pressed = pointerDownFrame == frame;
        foreach (var key in Keys)
        {
            held |= input.IsHeld(key);
            pressed |= input.WasPressed(key);
        }
        foreach (var button in PadButtons)
        {
            held |= input.IsHeld(button);
            pressed |= input.WasPressed(button);
        }
    }

    public float Axis(string name) => 0f;

    public bool IsHeld(string name) => held && name == ButtonName;

    public bool WasPressed(string name) => pressed && name == ButtonName;

    public bool Binds(Key key) => Array.IndexOf(Keys, key) >= 0;

    public bool Binds(PadButton button) => Array.IndexOf(PadButtons, button) >= 0;

    bool IPointerHandler.AcceptsPointer => IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    void IPointerHandler.PointerDown(Vector2 position)
    {
        pointerHeld = true;
        pointerDownFrame = Object.World?.Time.FrameCount ?? 0;
    }

    void IPointerHandler.PointerHeld(Vector2 position, bool over) { }

    void IPointerHandler.PointerUp(Vector2 position, bool over) => pointerHeld = false;

    void IPointerHandler.PointerCancel() => pointerHeld = false;

    void IPointerHandler.PointerHover(bool over) { }

    protected internal override void OnDisable()
    {
        pointerHeld = false;
        held = pressed = false;
    }
}

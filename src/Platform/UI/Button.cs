using System.Numerics;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// A clickable button. It is hit through a widget on its object or below it (normally an <see cref="Image"/>,
/// which it tints by its <see cref="Look"/>). A click is a press and a release over the button; it runs
/// <see cref="OnClick"/> when the button is interactable: <see cref="Interactable"/>, enabled, its object on, and no
/// canvas group above it locked. Its <see cref="Hotkeys"/> click it too.
/// </summary>
public sealed class Button : Component, IPointerHandler, ITint
{
    private bool hovered;
    private bool pressed;

    /// <summary>The button's own switch; false greys it out and ignores clicks.</summary>
    public bool Interactable = true;

    public Color NormalTint = Color.White;
    public Color HoverTint = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Keys that click the button while it is interactable and nothing covers it (Enter on a dialog's OK); none by
    /// default. While the keyboard focus shows, Enter presses the focused button instead.
    /// </summary>
    public Key[] Hotkeys = [];

    /// <summary>Gamepad buttons that click it while it is interactable.</summary>
    public PadButton[] PadHotkeys = [];

    /// <summary>The click listeners.</summary>
    public ClickEvent OnClick { get; private set; } = new();

    /// <summary>True when a click would run the listeners now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>True while the keyboard or gamepad focus is on this button (it then looks hovered).</summary>
    public bool IsFocused { get; internal set; }

    public ButtonLook Look =>
        !IsInteractable ? ButtonLook.Disabled : pressed && hovered ? ButtonLook.Pressed : hovered || pressed || IsFocused ? ButtonLook.Hovered : ButtonLook.Normal;

    /// <summary>The tint of the current look.</summary>
    public Color Tint => Look switch
    {
        ButtonLook.Disabled => DisabledTint,
        ButtonLook.Pressed => PressedTint,
        ButtonLook.Hovered => HoverTint,
        _ => NormalTint,
    };

    /// <summary>Clicks the button from code (a key, the level bot): the listeners run when it is interactable.</summary>
    /// <returns>True when the listeners ran.</returns>
    public bool Click()
    {
        if (!IsInteractable) return false;
        OnClick.Invoke(World.Log);
        return true;
    }

    bool IPointerHandler.AcceptsPointer => IsInteractable;

    void IPointerHandler.PointerDown(Vector2 position)
    {
        pressed = true;
        hovered = true;
    }

    void IPointerHandler.PointerHeld(Vector2 position, bool over) => hovered = over;

    void IPointerHandler.PointerUp(Vector2 position, bool over)
    {
        pressed = false;
        hovered = over;
        if (over) Click();
    }

    void IPointerHandler.PointerCancel() => pressed = hovered = false;

    void IPointerHandler.PointerHover(bool over) => hovered = over;

    protected internal override void OnDisable() => pressed = hovered = false;

    protected internal override void OnCopied() => OnClick = new ClickEvent();
}

using System.Numerics;
using CoopFamily.Platform.Input;

namespace CoopFamily.Platform.UI;

/// <summary>
/// Menus without a mouse: the arrow keys or the gamepad's d-pad move a focus between the buttons on screen, and
/// Enter or gamepad A clicks the focused one. Only buttons that are interactable and not covered by anything
/// that blocks the pointer can take the focus. A key that a live control of the input kit uses (the arrows
/// while the joystick is shown, A while the jump button is) is left to that control, so play is not disturbed;
/// while game time stands still the user interface passes no kit, and such keys serve the menus.
/// The focus shows only after the first navigation key, so mouse players never see it; once it shows, Enter and A
/// belong to it and press the lit button, not a dialog's default (<see cref="TakesClick(Key, InputKit?)"/>).
/// </summary>
internal sealed class FocusNavigation(UiSystem ui)
{
    private static readonly (Key Key, PadButton Pad, Vector2 Direction)[] Moves =
    [
        (Key.Up, PadButton.DPadUp, new Vector2(0, -1)),
        (Key.Down, PadButton.DPadDown, new Vector2(0, 1)),
        (Key.Left, PadButton.DPadLeft, new Vector2(-1, 0)),
        (Key.Right, PadButton.DPadRight, new Vector2(1, 0)),
    ];

    public Button? Focused { get; private set; }

    /// <summary>Drops the focus from a button that can no longer take it (covered by a dialog, switched off).</summary>
    public void DropIfUnreachable()
    {
        if (Focused is { } current && !IsReachable(current)) SetFocus(null);
    }

    /// <summary>True when <paramref name="key"/> presses the focused button in this frame rather than acting as a hotkey.</summary>
    public bool TakesClick(Key key, InputKit? kit) => Focused is not null && key == Key.Enter && kit?.IsBound(Key.Enter) != true;

    /// <summary>True when gamepad <paramref name="button"/> presses the focused button rather than acting as a hotkey.</summary>
    public bool TakesClick(PadButton button, InputKit? kit) => Focused is not null && button == PadButton.A && kit?.IsBound(PadButton.A) != true;

    public void Update(InputState input, InputKit? kit, IReadOnlyList<Button> buttons)
    {
        DropIfUnreachable();
        foreach (var (key, pad, direction) in Moves)
        {
            var pressed = (input.WasPressed(key) && kit?.IsBound(key) != true) || (input.WasPressed(pad) && kit?.IsBound(pad) != true);
            if (!pressed) continue;
            SetFocus(Focused is null ? First(buttons) : Nearest(Focused, direction, buttons) ?? Focused);
            return;
        }
        var click = (input.WasPressed(Key.Enter) && kit?.IsBound(Key.Enter) != true)
            || (input.WasPressed(PadButton.A) && kit?.IsBound(PadButton.A) != true);
        if (click && Focused is { } focused) focused.Click();
    }

    public void Clear() => SetFocus(null);

    private void SetFocus(Button? button)
    {
        if (Focused is not null) Focused.IsFocused = false;
        Focused = button;
        if (button is not null) button.IsFocused = true;
    }

    /// <summary>
    /// True when <paramref name="button"/> is interactable and on top where it is drawn: nothing that blocks the pointer
    /// (a dialog, a popup over it) covers its middle.
    /// </summary>
    public bool IsReachable(Button button)
    {
        if (!button.IsInteractable || button.Object.GetComponent<RectLayout>() is not { } layout) return false;
        var hit = ui.HitTest(layout.Rect.Center);
        if (hit is null) return false;
        for (var o = hit.Object; o is not null; o = o.Parent)
            if (o == button.Object) return true;
        return false;
    }

    /// <summary>The first focusable button in reading order (top to bottom, then left to right).</summary>
    private Button? First(IReadOnlyList<Button> buttons)
    {
        Button? best = null;
        var bestCentre = Vector2.Zero;
        foreach (var button in buttons)
        {
            if (!IsReachable(button)) continue;
            var centre = button.Object.GetComponent<RectLayout>()!.Rect.Center;
            if (best is null || centre.Y < bestCentre.Y - 1f || (MathF.Abs(centre.Y - bestCentre.Y) <= 1f && centre.X < bestCentre.X))
            {
                best = button;
                bestCentre = centre;
            }
        }
        return best;
    }

    /// <summary>The focusable button nearest to <paramref name="from"/> in <paramref name="direction"/>; sideways distance counts double.</summary>
    private Button? Nearest(Button from, Vector2 direction, IReadOnlyList<Button> buttons)
    {
        var origin = from.Object.GetComponent<RectLayout>()!.Rect.Center;
        Button? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var button in buttons)
        {
            if (button == from || !IsReachable(button)) continue;
            var offset = button.Object.GetComponent<RectLayout>()!.Rect.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = ahead + 2f * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        return best;
    }
}

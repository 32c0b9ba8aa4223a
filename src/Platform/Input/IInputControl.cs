namespace CoopFamily.Platform.Input;

/// <summary>
/// A control of the input kit (an on-screen stick, an action button): a component that answers some of the
/// named axes and buttons. The kit asks only live controls (enabled, object switched on), so a control whose
/// object is off does not act, and neither do the keys and gamepad buttons bound to it.
/// </summary>
public interface IInputControl
{
    /// <summary>Reads the devices for this frame; called once per frame before any step, while the control is live.</summary>
    void Update(InputState input);

    /// <summary>This control's value of axis <paramref name="name"/>, −1 to 1; 0 when it does not answer that axis.</summary>
    float Axis(string name);

    /// <summary>True while button <paramref name="name"/> of this control is held.</summary>
    bool IsHeld(string name);

    /// <summary>True when button <paramref name="name"/> of this control went down in this frame.</summary>
    bool WasPressed(string name);

    /// <summary>True when <paramref name="key"/> drives this control (the kit then keeps it for the control alone).</summary>
    bool Binds(Key key) => false;

    /// <summary>True when gamepad <paramref name="button"/> drives this control.</summary>
    bool Binds(PadButton button) => false;
}

using CoopFamily.Platform.Input;

namespace CoopFamily.Bot;

/// <summary>
/// What the bot holds on the player's devices in one frame: the gamepad's left stick (x right, y forward) and right
/// stick (x turns the camera), the jump key (Space), the peck key (F), the eat and action key (E), Enter for the
/// dialogs, and (the expert only) the heading it sets the follow camera to.
/// </summary>
public sealed class BotControls
{
    public const Key JumpKey = Key.Space;
    public const Key PeckKey = Key.F;
    public const Key ActKey = Key.E;
    public const Key ConfirmKey = Key.Enter;

    public float StickX;
    public float StickY;

    /// <summary>The right stick's sideways push: turns the camera at its own orbit speed, as a player's thumb does.</summary>
    public float CameraTurn;

    public bool Jump;
    public bool Peck;
    public bool Act;
    public bool Confirm;

    /// <summary>The camera heading wanted, degrees (0 looks along +Z); null leaves the camera where it is.</summary>
    public float? CameraYaw;

    public void Clear()
    {
        StickX = StickY = CameraTurn = 0f;
        Jump = Peck = Act = Confirm = false;
        CameraYaw = null;
    }

    /// <summary>Writes the held state into the devices' state (the sticks report a connected gamepad).</summary>
    public void WriteTo(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.PadConnected = true;
        state.SetAxis(PadAxis.LeftX, StickX);
        state.SetAxis(PadAxis.LeftY, StickY);
        state.SetAxis(PadAxis.RightX, CameraTurn);
        state.SetHeld(JumpKey, Jump);
        state.SetHeld(PeckKey, Peck);
        state.SetHeld(ActKey, Act);
        state.SetHeld(ConfirmKey, Confirm);
    }
}

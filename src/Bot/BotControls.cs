using CoopFamily.Platform.Input;

namespace CoopFamily.Bot;

/// <summary>
/// What the bot holds on the player's devices in one frame: the gamepad's left stick (x right, y forward), the jump
/// key (Space), the peck key (F), and the heading it turns the follow camera to.
/// </summary>
public sealed class BotControls
{
    public const Key JumpKey = Key.Space;
    public const Key PeckKey = Key.F;

    public float StickX;
    public float StickY;
    public bool Jump;
    public bool Peck;

    /// <summary>The camera heading wanted, degrees (0 looks along +Z); null leaves the camera where it is.</summary>
    public float? CameraYaw;

    public void Clear()
    {
        StickX = StickY = 0f;
        Jump = Peck = false;
        CameraYaw = null;
    }

    /// <summary>Writes the held state into the devices' state (the stick reports a connected gamepad).</summary>
    public void WriteTo(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.PadConnected = true;
        state.SetAxis(PadAxis.LeftX, StickX);
        state.SetAxis(PadAxis.LeftY, StickY);
        state.SetHeld(JumpKey, Jump);
        state.SetHeld(PeckKey, Peck);
    }
}

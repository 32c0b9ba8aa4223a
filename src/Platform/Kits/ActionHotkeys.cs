using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>Gives a button the player's keys and gamepad buttons of one action as its hotkeys, every frame.</summary>
public sealed class ActionHotkeys : Component, IFrameStep
{
    public Button? Button;

    public InputAction Action = InputAction.Eat;

    protected internal override void OnEnable() => FrameStep();

    public void FrameStep()
    {
        if (Button is null || Object.World is not { } world || InputKit.Of(world) is not { } kit) return;
        Button.Hotkeys = kit.Bindings.KeysFor(Action);
        Button.PadHotkeys = kit.Bindings.PadsFor(Action);
    }
}

using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Ui;

/// <summary>
/// Lets a key (and a gamepad button) press the button on the same object, while the button is shown and
/// interactable: the desktop's answer to a screen that was made to be touched.
/// </summary>
public sealed class KeyShortcut : Component, IFrameStep
{
    public Key Key = Key.E;

    public PadButton PadButton = PadButton.X;

    public void FrameStep()
    {
        var input = World.Input;
        if (!input.WasPressed(Key) && !input.WasPressed(PadButton)) return;
        if (Object.GetComponent<Button>() is { IsInteractable: true } button) button.Click();
    }
}

using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// On the free mode button: while the button is not usable (free mode still closed), its lock badge shows; the badge
/// is itself a button that tells the player when free mode opens. Once the button is usable, the badge goes, so it
/// never catches a click meant for free mode.
/// </summary>
public sealed class FreeModeLock : Component, IFrameStep
{
    /// <summary>The free mode button.</summary>
    public Button? FreeModeButton;

    /// <summary>The lock badge over it.</summary>
    public SceneObject? Badge;

    /// <summary>Shows the badge exactly while free mode is closed.</summary>
    public void FrameStep()
    {
        if (FreeModeButton is null || Badge is null) return;
        var closed = !FreeModeButton.Interactable;
        if (Badge.ActiveSelf != closed) Badge.SetActive(closed);
    }
}

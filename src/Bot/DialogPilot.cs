using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Bot;

/// <summary>
/// Presses the buttons a player presses to get into play: the tutorial's Next on each page, the objective box's OK,
/// the "video not available" notice's OK and the pause box's Resume. It waits a moment before each press, as a
/// player reads, so a watched run can be followed. The result dialogs are left to the session.
/// <para>With <see cref="PressEnter"/> it presses no button itself: it holds Enter, as a player at the keyboard does,
/// and the dialog's own key does the rest.</para>
/// </summary>
public sealed class DialogPilot
{
    /// <summary>How long a key press is held, and the wait before the same dialog gets another.</summary>
    private const double KeyHoldSeconds = 0.05;
    private const double RetrySeconds = 1.0;

    private double shownSince = -1;
    private double pressedAt = double.NegativeInfinity;
    private SceneObject? shown;

    /// <summary>Real seconds a dialog stays up before the bot presses its button.</summary>
    public double ReadingSeconds { get; set; } = 0.6;

    /// <summary>Presses Enter instead of clicking the button.</summary>
    public bool PressEnter { get; set; }

    /// <summary>
    /// Handles the dialog that is up, if any; true while one is (the bot then keeps its hands off the controls).
    /// </summary>
    public bool Handle(GameManager controller, double unscaledTime, BotControls? controls = null)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var (dialog, button) = OpenDialog(controller);
        if (dialog is null)
        {
            shown = null;
            return false;
        }
        if (dialog != shown)
        {
            shown = dialog;
            shownSince = unscaledTime;
            pressedAt = double.NegativeInfinity;
        }
        if (button is null || unscaledTime - shownSince < ReadingSeconds) return true;
        if (PressEnter && controls is not null)
        {
            if (unscaledTime - pressedAt >= RetrySeconds) pressedAt = unscaledTime;
            controls.Confirm = unscaledTime - pressedAt < KeyHoldSeconds;
        }
        else if (button.Click())
        {
            shown = null; // the next page (or the same dialog shown again) waits its own moment
        }
        return true;
    }

    private static (SceneObject? Dialog, Button? Button) OpenDialog(GameManager controller)
    {
        if (controller.TutorialCanvas.ActiveInHierarchy)
        {
            foreach (var panel in controller.TutorialPanel)
                if (panel.ActiveInHierarchy) return (panel, ButtonNamed(panel, "Next"));
        }
        if (controller.VideoNotAvailPopup.ActiveInHierarchy) return (controller.VideoNotAvailPopup, ButtonNamed(controller.VideoNotAvailPopup, "OK"));
        if (controller.InfoBox.ActiveInHierarchy) return (controller.InfoBox, ButtonNamed(controller.InfoBox, "OK"));
        if (controller.PauseBox.ActiveInHierarchy) return (controller.PauseBox, ButtonNamed(controller.PauseBox, "Resume"));
        return (null, null);
    }

    /// <summary>The live button named <paramref name="name"/> under <paramref name="root"/>, searched depth first.</summary>
    public static Button? ButtonNamed(SceneObject root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Name == name && root.GetComponent<Button>() is { } own) return own;
        for (var i = 0; i < root.ChildCount; i++)
            if (ButtonNamed(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}

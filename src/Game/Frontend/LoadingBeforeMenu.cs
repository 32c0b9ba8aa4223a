using System.Collections;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The boot screen's first stage: 7 seconds of game time after the main menu scene loads it looks at the boot fill
/// bar. A full bar hands over to the <see cref="MenuManager"/> on the same object; any other fill writes
/// "Load incomplete" and leaves the menu hidden.
/// </summary>
public sealed class LoadingBeforeMenu : Component
{
    /// <summary>How long the fill bar has to fill, in seconds of game time.</summary>
    public const float FillTime = 7f;

    /// <summary>The boot fill bar; the content fills it, this only reads it.</summary>
    public Image? loadingBar;

    /// <summary>True once the bar was found short of full: the boot stops there and the menu stays hidden.</summary>
    public bool Incomplete { get; private set; }

    protected override void OnStart() => StartRoutine(WaitForBar());

    /// <summary>Stops the wait for the bar for good: the player skipped the boot and the menu is revealed already.</summary>
    public void Skip()
    {
        StopAllRoutines();
        Enabled = false;
    }

    private IEnumerator WaitForBar()
    {
        yield return Wait.Seconds(FillTime);
        // Exactly full, as the content promises; a bar that stopped short means the boot went wrong.
        if (loadingBar is not null && loadingBar.FillAmount == 1f)
        {
            if (GetComponent<MenuManager>() is { } menu) menu.Enabled = true;
            Enabled = false;
        }
        else
        {
            Incomplete = true;
            World.Log.Info("Load incomplete");
        }
    }
}

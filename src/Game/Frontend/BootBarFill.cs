using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Fills the boot screen's bar from empty to exactly full over <see cref="FillSeconds"/> of game time, easing out
/// so it looks busy at first and settles at the end. The boot waits 7 seconds and then insists on a full bar, so
/// the fill ends well before that and lands on 1.0 itself, never a rounding hair below it.
/// </summary>
public sealed class BootBarFill : Component, IFrameStep
{
    /// <summary>How long the bar takes to fill, in seconds of game time (the boot looks at it after 7).</summary>
    public float FillSeconds = 6f;

    /// <summary>The bar to fill.</summary>
    public Image? Bar;

    /// <summary>A line under the bar that says what the farm is doing; may be empty.</summary>
    public Label? Status;

    /// <summary>What <see cref="Status"/> says once the bar is full, while the boot still waits.</summary>
    public string FullText = "";

    private float elapsed;

    protected override void OnStart()
    {
        if (Bar is not null) Bar.FillAmount = 0f;
    }

    /// <summary>Fills the bar at once (the end of the fill, or a skipped boot) and stops.</summary>
    public void Finish()
    {
        if (Bar is not null) Bar.FillAmount = 1f;
        if (Status is not null && FullText.Length > 0) Status.Text = FullText;
        Enabled = false;
    }

    /// <summary>Advances the fill by the frame's game time.</summary>
    public void FrameStep()
    {
        if (Bar is null) return;
        elapsed += World.Time.DeltaTime;
        if (elapsed >= FillSeconds || FillSeconds <= 0f)
        {
            Finish();
            return;
        }
        var t = elapsed / FillSeconds;
        Bar.FillAmount = 1f - (1f - t) * (1f - t);
    }
}

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// How many images may still be made this frame. Making one waits for the drawing queued before it, so a screen
/// that opens with dozens of new images spreads them over its first frames and draws the rest layer by layer meanwhile.
/// The window's first frame makes none: it is to show at once.
/// </summary>
internal sealed class BakeBudget
{
    private int left;
    private bool started;

    /// <summary>Images allowed each frame.</summary>
    public int PerFrame { get; set; } = 2;

    /// <summary>
    /// When set, an image allowed this frame is only noted, and made at the start of the next frame, before the 3D
    /// view is queued: made after the view it would wait for the whole view to be drawn (a software renderer stalls
    /// for milliseconds there); made first it waits for nothing. The frame that asks draws the piece layer by layer.
    /// </summary>
    public bool Ahead { get; set; }

    public void Refill()
    {
        left = started ? PerFrame : 0;
        started = true;
    }

    public bool TryTake()
    {
        if (left <= 0) return false;
        left--;
        return true;
    }
}

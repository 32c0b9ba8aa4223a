using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Hosting;

/// <summary>
/// The window and the renderer as the settings screen shows and changes them: graphics, full screen, the window's
/// size and the play screen's scale. The desktop host fills it in, applies every change at once where it can, and
/// says in <see cref="Note"/> what waits for the next start; without a window nothing applies it. Values outside the
/// ranges are clamped.
/// </summary>
public sealed class ScreenSettings : NotifyingSettings
{
    public const int MinUiScale = 90;

    /// <summary>
    /// The play screen's corners (map and health bar over the joystick, say) fill a 16:9 window at 100 %; past about
    /// 125 % they run into each other, so the scale stops there.
    /// </summary>
    public const int MaxUiScale = 125;

    private GraphicsChoice graphics;
    private bool fullscreen;
    private (int Width, int Height) windowSize = (1280, 720);
    private int uiScale = 100;
    private string note = "";

    public GraphicsChoice Graphics
    {
        get => graphics;
        set => Set(ref graphics, value);
    }

    /// <summary>Borderless full screen on the window's monitor; false is a window of <see cref="WindowSize"/>.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set => Set(ref fullscreen, value);
    }

    /// <summary>The window's size when not full screen, in pixels.</summary>
    public (int Width, int Height) WindowSize
    {
        get => windowSize;
        set => Set(ref windowSize, (Math.Max(1, value.Width), Math.Max(1, value.Height)));
    }

    /// <summary>The window sizes offered (those that fit the monitor), smallest first.</summary>
    public IReadOnlyList<(int Width, int Height)> WindowSizes { get; set; } = [(1280, 720)];

    /// <summary>The play screen's buttons, map and bars, in percent of their built size (90–125).</summary>
    public int UiScalePercent
    {
        get => uiScale;
        set => Set(ref uiScale, Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    /// <summary>What the last change still waits for (a restart for anti-aliasing); empty when nothing does.</summary>
    public string Note
    {
        get => note;
        set => Set(ref note, value ?? "");
    }
}

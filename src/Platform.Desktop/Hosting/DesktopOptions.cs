using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>How the desktop host opens its window and when its run ends.</summary>
public sealed class DesktopOptions
{
    public int Width { get; set; } = DesktopSettings.DefaultWidth;

    public int Height { get; set; } = DesktopSettings.DefaultHeight;

    public bool Fullscreen { get; set; }

    /// <summary>
    /// The size was asked for on the command line: it may be larger than the monitor (with a warning). Otherwise
    /// a size larger than the monitor is shrunk to fit.
    /// </summary>
    public bool MayExceedMonitor { get; set; }

    public GraphicsQuality Graphics { get; set; } = GraphicsQuality.High;

    /// <summary>
    /// Start on high graphics and fall back to low for good when the machine cannot keep a smooth frame rate
    /// (nobody chose the graphics yet: no setting in the file, no --graphics).
    /// </summary>
    public bool AdaptGraphics { get; set; }

    public string Title { get; set; } = "Coop Family";

    /// <summary>The window's icon; null keeps the system's default.</summary>
    public TextureData? Icon { get; set; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; set; }

    /// <summary>Stop after this many seconds of game time (real time while the time scale is 0).</summary>
    public double? Seconds { get; set; }

    /// <summary>Save a PNG of the final frame at exactly this path.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Frames per second to hold to (vsync where the display offers it); 0 runs as fast as possible.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>Time every frame by phase and print the frame report when the run ends.</summary>
    public bool Perf { get; set; }

    /// <summary>An invisible window that still draws and reads back (tests, benchmarks).</summary>
    public bool Hidden { get; set; }

    /// <summary>Open the sound device (false keeps the run silent).</summary>
    public bool Audio { get; set; } = true;

    /// <summary>Where window changes made by the player (resizing, F11) are remembered; null remembers nothing.</summary>
    public string? SettingsFolder { get; set; }

    /// <summary>
    /// The graphics device found before the window opened (<see cref="DesktopHost.LookAhead"/>), for a first run with
    /// no device noted in <see cref="SettingsFolder"/>: it decides whether the window is multisampled. Null (or a null
    /// answer) keeps multisampling on "high" until a device is noted.
    /// </summary>
    public Task<string?>? DeviceFoundAhead { get; set; }

    /// <summary>The settings the window started from; changes the player makes are written back to them.</summary>
    public DesktopSettings? Settings { get; set; }

    /// <summary>Options from saved settings, before any command-line override.</summary>
    public static DesktopOptions From(DesktopSettings settings, string? settingsFolder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new DesktopOptions
        {
            Width = settings.Width,
            Height = settings.Height,
            Fullscreen = settings.Fullscreen,
            Graphics = settings.Graphics,
            AdaptGraphics = !settings.GraphicsChosen,
            Settings = settings,
            SettingsFolder = settingsFolder,
        };
    }
}

using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.UI;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>The settings screen's side of the host: it shows the window as it is and applies what the player changes.</summary>
public sealed partial class DesktopHost
{
    /// <summary>Window sizes the settings screen may offer; only those that fit the monitor are.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> OfferedSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private readonly bool startedWithMultisampling;

    /// <summary>The window and renderer as the settings screen shows them (also in the world's services); changes apply at once.</summary>
    public ScreenSettings Screen { get; }

    private ScreenSettings OpenScreenSettings()
    {
        var (width, height) = WindowSize;
        var screen = new ScreenSettings
        {
            Graphics = options.AdaptGraphics ? GraphicsChoice.Auto : options.Graphics == GraphicsQuality.High ? GraphicsChoice.High : GraphicsChoice.Low,
            Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
            WindowSize = options.Fullscreen ? (options.Width, options.Height) : (width, height),
            WindowSizes = SizesThatFit(),
            UiScalePercent = options.Settings?.UiScalePercent ?? 100,
        };
        ApplyUiScale(screen.UiScalePercent);
        World.Services.Set(screen);
        screen.Changed += ApplyScreen;
        if (options.Settings is { } settings)
        {
            settings.Keys.Changed += SaveSettings;
            settings.Camera.Changed += SaveSettings;
        }
        return screen;
    }

    /// <summary>
    /// Brings the window and renderer to what <see cref="Screen"/> says, doing only what differs (so the host's own
    /// updates of it, after F11 or a resize, change nothing), and remembers it in the settings file.
    /// </summary>
    private void ApplyScreen()
    {
        var screen = Screen;
        var settings = options.Settings;
        ApplyGraphics(screen.Graphics, settings);
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (screen.Fullscreen != fullscreen) ToggleFullscreen();
        if (!screen.Fullscreen && screen.WindowSize != WindowSize)
        {
            Raylib.SetWindowSize(screen.WindowSize.Width, screen.WindowSize.Height);
            RememberSize();
        }
        ApplyUiScale(screen.UiScalePercent);
        if (settings is not null) settings.UiScalePercent = screen.UiScalePercent;
        screen.Note = RestartNote();
        SaveSettings();
    }

    private void ApplyGraphics(GraphicsChoice choice, DesktopSettings? settings)
    {
        var adapt = choice == GraphicsChoice.Auto;
        var quality = choice == GraphicsChoice.Low ? GraphicsQuality.Low : GraphicsQuality.High;
        if (adapt == options.AdaptGraphics && (adapt || quality == Renderer.Quality)) return;
        if (adapt) graphicsWatch = new FrameRateWatch(); // watch this machine afresh
        options.AdaptGraphics = adapt;
        Renderer.Quality = quality;
        if (settings is null) return;
        if (adapt) settings.ForgetGraphics();
        else settings.Graphics = quality;
    }

    /// <summary>Anti-aliasing is chosen when the window opens: a change of it waits for the next start.</summary>
    private string RestartNote() => (Renderer.Quality == GraphicsQuality.High, startedWithMultisampling) switch
    {
        (true, false) => "Smoother edges (anti-aliasing) come with the next start.",
        (false, true) => "Anti-aliasing stays on until the next start.",
        _ => "",
    };

    private void ApplyUiScale(int percent)
    {
        if (UiSystem.Of(World) is { } ui) ui.UiScale = percent / 100f;
    }

    private static List<(int Width, int Height)> SizesThatFit()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var sizes = OfferedSizes.Where(s => width <= 0 || (s.Width <= width && s.Height <= height)).ToList();
        return sizes.Count > 0 ? sizes : [OfferedSizes[0]];
    }
}

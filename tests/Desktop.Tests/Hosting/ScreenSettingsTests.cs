/*
 * Opens a DesktopHost over a settings object and a temporary folder, changes values on
 * host.Screen, and compares the host, the Raylib window, the settings object and the saved text
 * with them. World, host and settings come from Open. SavedText disposes the host to get at the
 * finished file, so a test calls it last, after its checks on the live window.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Desktop.Tests.Hosting;

/// <summary>What the settings screen changes reaches the window, the renderer and the settings file at once.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a folder, and so a settings file,
    /// of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("coop-screen-").FullName;

    /// <summary>
    /// Runs after the test method, when its using has already disposed the host, so the background
    /// write is over before the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The overrides go into the options only, after they were made from the settings, so the
    /// settings object keeps its own graphics values. Adapting is off so that the quality changes
    /// only when a test changes it. The caller owns the host and has to dispose it.
    /// </summary>
    private (World World, DesktopHost Host, DesktopSettings Settings) Open(int width = 960, int height = 540)
    {
        var world = new World(log: new MemoryLog());
        StandardSystems.Install(world);
        var settings = new DesktopSettings { Width = width, Height = height };
        var options = DesktopOptions.From(settings, folder);
        options.Graphics = GraphicsQuality.Low;
        options.AdaptGraphics = false;
        options.Audio = false;
        options.FrameRateCap = 0;
        return (world, new DesktopHost(world, options), settings);
    }

    private string SavedText(DesktopHost host)
    {
        host.Dispose(); // waits for the background write (a second dispose does nothing)
        return File.ReadAllText(Path.Combine(folder, DesktopSettings.FileName));
    }

    [WindowFact]
    public void The_host_fills_in_the_screen_settings_and_offers_only_sizes_that_fit()
    {
        var (world, host, _) = Open();
        using (host)
        {
            // The world's service and host.Screen must be one object, or a change made by a screen
            // in the world would not reach the host.
            var screen = world.Services.Get<ScreenSettings>();
            Assert.Same(host.Screen, screen);
            Assert.Equal(GraphicsChoice.Low, screen.Graphics);
            Assert.Equal((960, 540), screen.WindowSize);
            Assert.NotEmpty(screen.WindowSizes);
            var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            // The monitor is asked for while the window is open, and the limit is the one the
            // window is on.
            Assert.All(screen.WindowSizes, s => Assert.True(s.Width <= Raylib_cs.Raylib.GetMonitorWidth(monitor) && s.Height <= Raylib_cs.Raylib.GetMonitorHeight(monitor)));
        }
    }

    [WindowFact]
    public void Graphics_apply_live_and_say_what_waits_for_a_restart()
    {
        var (_, host, settings) = Open();
        using var window = host;
        host.Screen.Graphics = GraphicsChoice.High;

        Assert.Equal(GraphicsQuality.High, host.Renderer.Quality);
        Assert.Contains("next start", host.Screen.Note, StringComparison.Ordinal); // opened without multisampling
        Assert.True(settings.GraphicsChosen);

        host.Screen.Graphics = GraphicsChoice.Auto;
        Assert.False(settings.GraphicsChosen); // the game adapts again, and the file says nothing of graphics
        Assert.DoesNotContain("graphics", SavedText(host), StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_play_screen_scale_reaches_the_canvases_that_follow_it_and_the_file()
    {
        var (world, host, _) = Open();
        using var window = host;
        var hud = world.CreateObject("hud").AddComponent<Canvas>();
        // Only this canvas opts in. The menu keeps the default and serves as the yardstick, so at
        // 120 percent the expected ratio is 1.2 whatever the window size.
        hud.FollowsUiScale = true;
        var menu = world.CreateObject("menu").AddComponent<Canvas>();

        host.Screen.UiScalePercent = 120;
        world.Step(1f / 60f);

        Assert.Equal(menu.ScaleFactor * 1.2f, hud.ScaleFactor, 4);
        Assert.Contains("ui-scale = 120", SavedText(host), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_window_size_applies_at_once_and_is_remembered()
    {
        var (_, host, settings) = Open();
        using var window = host;
        // Differs from the 960 × 540 that Open starts with, so a value left unchanged would fail
        // the checks.
        host.Screen.WindowSize = (1280, 720);

        Assert.Equal((1280, 720), host.WindowSize);
        Assert.Equal((1280, 720), (settings.Width, settings.Height));
        Assert.Contains("width = 1280", SavedText(host), StringComparison.Ordinal);
    }

    [WindowFact]
    public void Full_screen_goes_and_comes_back_and_the_file_follows()
    {
        var (_, host, settings) = Open();
        using var window = host;

        host.Screen.Fullscreen = true;
        // A few frames pass before the window is asked for its state, as the window system may
        // take a moment to switch.
        WindowDriver.Pump(host, 3);
        Assert.True(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode));
        Assert.True(settings.Fullscreen);

        host.Screen.Fullscreen = false;
        WindowDriver.Pump(host, 3);
        Assert.False(Raylib_cs.Raylib.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode));
        Assert.False(host.Screen.Fullscreen);
        Assert.Contains("fullscreen = no", SavedText(host), StringComparison.Ordinal);
    }
}

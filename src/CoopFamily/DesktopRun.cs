using CoopFamily.Content.Art.Textures;
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Storage;

namespace CoopFamily;

/// <summary>The windowed run: desktop settings and command-line overrides, the window, the game's scenes.</summary>
internal static class DesktopRun
{
    /// <summary>Runs the game in a window; the exit code (0 done, 1 no display or a failed screenshot).</summary>
    /// <param name="store">The saved game, waited for where first needed (it may still be being read).</param>
    /// <param name="deviceAhead">The graphics device looked for ahead (<see cref="DesktopHost.LookAhead"/>), if it was.</param>
    /// <param name="beforeRun">Called once the window is up and wired, before the first scene loads (the level bot joins here).</param>
    public static int Run(CommandLine options, string dataDir, Func<IPreferenceStore> store, ILog log, string scene, QuitSignals signals, Task<string?>? deviceAhead, Action<World, DesktopHost>? beforeRun = null)
    {
        var settings = DesktopSettings.Load(dataDir, log);
        var desktop = DesktopOptions.From(settings, dataDir);
        if (options.Size is { } size)
        {
            (desktop.Width, desktop.Height) = size;
            desktop.MayExceedMonitor = true;
        }
        if (options.Fullscreen is { } fullscreen) desktop.Fullscreen = fullscreen;
        if (DesktopSettings.ParseGraphics(options.Graphics) is { } graphics)
        {
            desktop.Graphics = graphics;
            desktop.AdaptGraphics = false;
        }
        desktop.Icon = AppIcon.Texture;
        desktop.Frames = options.Frames;
        desktop.Seconds = options.Seconds;
        desktop.ScreenshotPath = options.Screenshot;
        desktop.Perf = options.Perf;
        desktop.DeviceFoundAhead = deviceAhead;
        if (options.FpsCap is { } cap) desktop.FrameRateCap = cap;

        // raylib's window belongs to the main thread and takes a good part of the start-up to open: the world and
        // its first scene are made on a worker meanwhile, and come to life once the window is up.
        Scene? firstScene = null;
        var made = Task.Run(() =>
        {
            var world = new World(store(), log);
            StandardSystems.Install(world);
            // The player's keys and camera taste, from the settings file; the settings screen changes these very objects.
            InputKit.Of(world)!.Bindings = settings.Keys;
            world.Services.Set(settings.Camera);
            GameScenes.RegisterAll(world.Scenes);
            firstScene = world.Scenes.BuildNow(scene);
            return world;
        });

        // The menu opens on its boot screen: that picture shows as soon as the window is open.
        var firstPicture = scene == SceneNames.MainMenu ? BootPicture.MadeAhead(desktop.Width, desktop.Height, settings.UiScalePercent, log) : null;
        DesktopHost host;
        try
        {
            host = new DesktopHost(made, log, desktop, firstPicture);
            _ = StartupCodeProfile.End();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"CoopFamily: cannot open the window: {e.Message}. Use --headless to run without one.");
            return 1;
        }
        var world = host.World;
        RunEnd end;
        using (host)
        {
            DesktopWiring.Connect(host, options.AdsOn);
            beforeRun?.Invoke(world, host);
            signals.OnQuit(host.RequestQuit);
            world.Scenes.LoadNow(firstScene!);
            end = host.Run();
        }
        store().Flush();
        return end == RunEnd.ScreenshotFailed ? 1 : 0;
    }
}

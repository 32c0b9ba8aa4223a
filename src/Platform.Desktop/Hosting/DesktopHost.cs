using System.Diagnostics;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Desktop.Audio;
using CoopFamily.Platform.Desktop.Input;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Runs a world in a real window: reads the devices into the world's input, steps the world with real frame times,
/// then draws the 3D view and the screen layers. F11 switches full screen. A minimised window keeps the game going
/// without drawing. Only one host can be open at a time (raylib has one window).
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly DeviceInput input = new();
    private readonly FontLibrary fonts;
    private readonly SettingsWriter? settingsWriter;
    private volatile bool quitRequested;
    private bool disposed;
    private TimeSpan? firstFrameShown;
    private long hiddenFrames;

    /// <summary>Opens the window. Throws <see cref="DisplayUnavailableException"/> when no display can be had.</summary>
    public DesktopHost(World world, DesktopOptions options)
        : this(Task.FromResult(world ?? throw new ArgumentNullException(nameof(world))), world.Log, options)
    {
    }

    /// <summary>
    /// Opens the window while <paramref name="world"/> is still being made (on a worker: opening takes a good part
    /// of the start-up), shows <paramref name="firstPicture"/> (made for the window's size) as soon as it can, then
    /// waits for the world; the world must not be used elsewhere until this returns. Throws
    /// <see cref="DisplayUnavailableException"/> when no display can be had.
    /// </summary>
    /// <param name="log">The log the world will use (for what happens before the world is there).</param>
    public DesktopHost(Task<World> world, ILog log, DesktopOptions options, Func<int, int, IScreenLayer>? firstPicture = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(options);
        if (!DisplayProbe.IsAvailable(out var reason)) throw new DisplayUnavailableException(reason);
        this.options = options;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // 4x MSAA on a software renderer costs more than the scene: there "high" smooths edges after drawing instead.
        // raylib keeps a window's multisampling for every later window of the process, so the choice is made before
        // opening, from the device noted last time or, on a first run, the one the display named when asked ahead.
        var noted = options.SettingsFolder is { } noteFolder ? RendererNote.Read(noteFolder) : null;
        var expected = noted ?? DeviceFoundAhead(options);
        // A display that named its device draws; one never seen drawing is asked whether it can, rather than crash.
        if (expected is null && !DisplayProbe.DrawsOpenGl(out var noOpenGl)) throw new DisplayUnavailableException(noOpenGl);
        var multisampled = options.Graphics == GraphicsQuality.High && !GraphicsDevice.IsSoftware(expected);
        // The font's glyphs are rasterised while the window opens; only the atlas upload needs the window.
        var fontAtlas = FontLibrary.PrepareInBackground(log);
        OpenWindowOrLetGo(multisampled, fontAtlas);
        // The sound card opens beside the rest of the set-up (a sound server can take a while to answer).
        var audio = Task.Run(() => new DesktopAudio(log, options.Audio));
        if (GraphicsDevice.Renderer() is { } renderer && renderer != noted && options.SettingsFolder is { } notes)
            RendererNote.WriteInBackground(notes, renderer, log);
        FitToMonitor(log);
        // raylib keeps the flags of an earlier window in the same process: undo the ones this window did not ask for.
        if (!options.Hidden && Raylib.IsWindowState(ConfigFlags.HiddenWindow)) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (options.FrameRateCap <= 0 && Raylib.IsWindowState(ConfigFlags.VSyncHint)) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (its back key)
        Raylib.SetTargetFPS(Math.Max(0, options.FrameRateCap));
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        // The first picture needs only textures and fonts: the renderer's shaders are made after it.
        var cache = new GpuCache();
        fonts = new FontLibrary(fontAtlas.GetAwaiter().GetResult(), log);
        Painter = new UiPainter(cache, fonts) { BakeAhead = true };
        if (firstPicture is not null) ShowFirstPicture(firstPicture, log);
        if (options.Icon is { } icon) WindowIcon.Apply(icon); // the title bar's, after the picture the player waits for
        Renderer = new SceneRenderer(options.Graphics, cache) { SmoothEdgesAfter = !multisampled };

        World = WorldOnceMade(world, audio);
        World.AddInputSource(input);
        Collector = new SceneCollector(World);
        Layers.Add(new UiLayer(World));
        Layers.Add(new AdLayer(World));
        if (options.Perf) Report = new FrameReport(PhaseNames);
        if (options.Settings is not null && options.SettingsFolder is { } folder) settingsWriter = new SettingsWriter(folder, World.Log);
        startedWithMultisampling = options.Graphics == GraphicsQuality.High;
        Screen = OpenScreenSettings();
        Audio = audio.GetAwaiter().GetResult();
        if (Audio.Ready && AudioSystem.Of(World) is { } sound) sound.Device = Audio;
    }

    private void OpenWindow(bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        if (options.FrameRateCap > 0) flags |= ConfigFlags.VSyncHint;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Clamp(options.Width, 1, DesktopSettings.MaxDimension), Math.Clamp(options.Height, 1, DesktopSettings.MaxDimension), options.Title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("the window could not be opened");
    }

    private static readonly string[] PhaseNames = ["world step", "collect", "3D submit", "UI", "swap"];

    public World World { get; }

    public SceneRenderer Renderer { get; }

    public UiPainter Painter { get; }

    public DesktopAudio Audio { get; }

    /// <summary>The 3D view drawn each frame; the collector refills it, or a caller fills it directly.</summary>
    public RenderFrame Frame { get; } = new();

    /// <summary>
    /// Fills <see cref="Frame"/> before each draw (a <see cref="SceneCollector"/> of the world to begin with); when
    /// null the frame is drawn as it stands.
    /// </summary>
    public IFrameCollector? Collector { get; set; }

    /// <summary>Drawn over the 3D view in order, first at the bottom (the world's screen canvases, then the ads, to begin with).</summary>
    public List<IScreenLayer> Layers { get; } = [];

    /// <summary>What each frame cost, by phase (set when <see cref="DesktopOptions.Perf"/> asks for it).</summary>
    public FrameReport? Report { get; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Window size in pixels (never zero).</summary>
    public (int Width, int Height) WindowSize => (Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>Ends the run after the current frame (the game's quit). Safe from any thread (a quit signal).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Writes the desktop settings in the background after a change (window, graphics).</summary>
    public void SaveSettings()
    {
        if (options.Settings is { } settings) settingsWriter?.Save(settings);
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, or the frames or seconds in the options have run;
    /// then saves the screenshot when one was asked for.
    /// </summary>
    public RunEnd Run()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // The game's code compiles on a worker meanwhile, so a level's first enemy or dialog does not stop a frame to compile.
        if (System.Reflection.Assembly.GetEntryAssembly() is { } game) CodeWarmup.StartOnce(CodeWarmup.GameAssemblies(game, typeof(World).Assembly));
        var clock = Stopwatch.StartNew();
        try
        {
            return RunFrames(clock);
        }
        finally
        {
            var stats = Renderer.LastStats;
            var seconds = clock.Elapsed.TotalSeconds;
            World.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"window: {FrameCount} frames in {seconds:F1} s ({(seconds > 0 ? FrameCount / seconds : 0):F0} fps); last frame drew {stats.Drawn} of {stats.Submitted} meshes, {stats.Triangles} triangles in {stats.DrawCalls} draw calls"));
            if (Report is not null)
            {
                Console.WriteLine(Report.Summary());
                Console.WriteLine(StartupFigures.Describe(firstFrameShown));
            }
        }
    }

    private RunEnd RunFrames(Stopwatch clock)
    {
        var last = clock.Elapsed.TotalSeconds;
        var elapsed = 0.0;
        var first = true;
        while (true)
        {
            if (Raylib.WindowShouldClose()) return RunEnd.WindowClosed;
            if (quitRequested) return RunEnd.QuitRequested;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            if (Raylib.IsWindowResized() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) RememberSize();

            var frameStart = Stopwatch.GetTimestamp();
            var now = clock.Elapsed.TotalSeconds;
            var delta = first ? 1f / 60f : (float)(now - last);
            last = now;
            first = false;
            if (options.AdaptGraphics && Renderer.Quality == GraphicsQuality.High && graphicsWatch.TooSlowAfter(delta)) FallBackToLowGraphics();
            var final = options.Frames == 0;
            if (!final)
            {
                World.Step(delta);
                Audio.Update();
                FrameCount++;
                elapsed += World.Time.TimeScale > 0 ? World.Time.DeltaTime : World.Time.UnscaledDeltaTime;
                final = (options.Frames is { } frames && FrameCount >= frames)
                    || (options.Seconds is { } seconds && elapsed >= seconds - 1e-6);
            }

            if (Raylib.IsWindowMinimized() && !final)
            {
                Raylib.PollInputEvents();
                Raylib.WaitTime(1.0 / 30.0);
                continue;
            }

            var stepped = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Painter.MakeWaitingImages();
            var (width, height) = WindowSize;
            CollectFrame(width, height);
            var collected = Stopwatch.GetTimestamp();
            DrawView(width, height);
            var submitted = Stopwatch.GetTimestamp();
            DrawLayers(width, height);
            var painted = Stopwatch.GetTimestamp();
            var shotFailed = final && options.ScreenshotPath is { } path && !Screenshot.Save(path, World.Log);
            Raylib.EndDrawing();
            firstFrameShown ??= StartupFigures.SinceProcessStart();
            if (Report is not null) RecordFrame(frameStart, stepped, collected, submitted, painted, Stopwatch.GetTimestamp());
            if (final) return shotFailed ? RunEnd.ScreenshotFailed : RunEnd.Finished;
        }
    }

    private void RecordFrame(long start, long stepped, long collected, long submitted, long painted, long swapped)
    {
        var stats = Renderer.LastStats;
        Report!.Record(Seconds(start, swapped),
            [Seconds(start, stepped), Seconds(stepped, collected), Seconds(collected, submitted), Seconds(submitted, painted), Seconds(painted, swapped)],
            stats.DrawCalls, stats.Triangles);
    }

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    /// <summary>Draws one frame into the current target (between BeginDrawing and EndDrawing).</summary>
    public void DrawFrame()
    {
        Painter.MakeWaitingImages();
        var (width, height) = WindowSize;
        CollectFrame(width, height);
        DrawView(width, height);
        DrawLayers(width, height);
    }

    /// <summary>Time a hidden view may spend on uploads per frame: the boot screen stays smooth.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>The 3D view, unless a layer covers it wholly: then only what it will need is uploaded.</summary>
    private void DrawView(int width, int height)
    {
        foreach (var layer in Layers)
        {
            if (!LayerHidesView(layer, width, height)) continue;
            // The first hidden frame shows at once; uploads start with the next (one large texture can take a tenth of a second).
            Renderer.Prepare(Frame, hiddenFrames++ == 0 ? TimeSpan.Zero : UploadBudget);
            return;
        }
        Renderer.Draw(Frame, width, height);
    }

    private bool LayerHidesView(IScreenLayer layer, int width, int height)
    {
        try { return layer.HidesView(width, height); }
        catch (Exception e)
        {
            World.Log.Error($"screen layer {layer.GetType().Name} threw", e);
            return false;
        }
    }

    private void CollectFrame(int width, int height)
    {
        if (Collector is not { } collector) return;
        Frame.Clear();
        try { collector.Collect(Frame, width, height); }
        catch (Exception e) { World.Log.Error($"frame collector {collector.GetType().Name} threw", e); }
    }

    private void DrawLayers(int width, int height)
    {
        Painter.Scale = UiScale.For(width, height);
        Painter.BeginFrame();
        foreach (var layer in Layers)
        {
            try { layer.Draw(Painter, width, height); }
            catch (Exception e) { World.Log.Error($"screen layer {layer.GetType().Name} threw", e); }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        World.RemoveInputSource(input);
        if (AudioSystem.Of(World) is { } sound && ReferenceEquals(sound.Device, Audio)) sound.Device = SilentAudioDevice.Instance;
        if (settingsWriter is not null && !settingsWriter.Flush(TimeSpan.FromSeconds(1)))
            World.Log.Warn("desktop settings: still being written at quit; the last change may be lost");
        Audio.Dispose();
        Painter.Dispose();
        fonts.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private FrameRateWatch graphicsWatch = new();

    /// <summary>High graphics proved too slow on this machine: low from now on, remembered for the next runs.</summary>
    private void FallBackToLowGraphics()
    {
        Renderer.Quality = GraphicsQuality.Low;
        World.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"graphics: {graphicsWatch.MeasuredFps:F0} fps on high; switching to low (blob shadows) for a smooth game"));
        if (options.Settings is { } settings)
        {
            settings.Graphics = GraphicsQuality.Low;
            SaveSettings();
        }
    }

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        if (options.Settings is { } settings)
        {
            settings.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            SaveSettings();
        }
        Screen.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    private void RememberSize()
    {
        var (width, height) = WindowSize;
        if (width >= DesktopSettings.MinDimension && height >= DesktopSettings.MinDimension) Screen.WindowSize = (width, height);
        if (options.Settings is not { } settings) return;
        if (width < DesktopSettings.MinDimension || height < DesktopSettings.MinDimension) return;
        if ((settings.Width, settings.Height) == (width, height)) return;
        settings.Width = width;
        settings.Height = height;
        SaveSettings();
    }

    /// <summary>
    /// A window larger than the monitor is shrunk to it (a settings file can hold any size); the command line may
    /// ask for more, up to <see cref="DesktopSettings.MaxDimension"/>, and is warned.
    /// </summary>
    private void FitToMonitor(ILog log)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width <= monitorWidth && height <= monitorHeight)) return;
        if (options.MayExceedMonitor)
        {
            log.Warn($"window: {width}x{height} is larger than the monitor ({monitorWidth}x{monitorHeight})");
            return;
        }
        Raylib.SetWindowSize(Math.Min(width, monitorWidth), Math.Min(height, monitorHeight));
        log.Info($"window: {width}x{height} does not fit the monitor; opened at {Math.Min(width, monitorWidth)}x{Math.Min(height, monitorHeight)}");
    }
}

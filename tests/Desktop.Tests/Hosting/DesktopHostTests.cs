/*
 * Runs DesktopHost in a window of its own and checks how a run ends (frames, seconds, a quit or a
 * failed screenshot), how the window is sized, when settings reach the disk and how the host
 * treats a world still being made. Most tests build their options with Options, hand over a World
 * or a task that makes one, call Run and compare the RunEnd. Ticker and Quitter are components
 * that act in the world's frame step, to count it or to end the run from inside.
 */
using System.Buffers.Binary;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class DesktopHostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coop-host-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Counts its frame steps, so a test can compare the steps the world took with the frames it
    /// asked for.
    /// </summary>
    private sealed class Ticker : Component, IFrameStep
    {
        public int Steps;

        public void FrameStep() => Steps++;
    }

    [WindowFact]
    public void A_run_of_frames_steps_the_world_that_often_and_saves_the_last_frame_at_exactly_the_path()
    {
        var world = new World(log: new MemoryLog());
        var ticker = world.CreateObject("ticker").AddComponent<Ticker>();
        var path = Path.Combine(folder, "deep", "er", "final frame"); // no extension, folders not made yet
        using var host = new DesktopHost(world, Options(frames: 5, screenshot: path));
        TestScene.Fill(host.Frame);

        Assert.Equal(RunEnd.Finished, host.Run());
        Assert.Equal(5, ticker.Steps);
        var png = File.ReadAllBytes(path);
        // The first four bytes of the PNG signature: the file is a PNG although its name has no
        // extension.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG has 8 signature bytes, then the header chunk's 4-byte length and 4-byte type, so
        // the width starts at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal((640, 360), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }

    [WindowFact]
    public void A_run_of_seconds_ends_even_while_the_game_is_paused()
    {
        var world = new World(log: new MemoryLog());
        // With the scale at 0 the game's own time stands still, so a limit counted in it would
        // never be reached. The run has to end by unscaled time.
        world.Time.TimeScale = 0;
        using var host = new DesktopHost(world, Options(seconds: 0.3));
        Assert.Equal(RunEnd.Finished, host.Run());
        Assert.InRange(world.Time.UnscaledTime, 0.29, 1.0);
        Assert.Equal(0, world.Time.Time);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_a_log_line()
    {
        // A file stands where the screenshot's path needs a folder, so neither the folder nor the
        // picture can be made.
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");
        var log = new MemoryLog();
        using var host = new DesktopHost(new World(log: log), Options(frames: 1, screenshot: Path.Combine(blocker, "shot.png")));
        Assert.Equal(RunEnd.ScreenshotFailed, host.Run());
        Assert.Contains(log.Lines, l => l.StartsWith("error: screenshot: could not save", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_one_pixel_window_draws_the_scene_and_its_canvas_without_failing()
    {
        var log = new MemoryLog();
        var options = Options(frames: 3);
        // The smallest window there is: sizes worked out from it by whole-number division, such as
        // half its width, come to 0.
        options.Width = options.Height = 1;
        using var host = new DesktopHost(new World(log: log), options);
        TestScene.Fill(host.Frame);
        host.Layers.Add(new TestScene.Canvas());
        Assert.Equal(RunEnd.Finished, host.Run());
        Assert.Equal(3, host.FrameCount);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [WindowFact]
    public void Quit_ends_the_run_after_the_frame()
    {
        var world = new World(log: new MemoryLog());
        using var host = new DesktopHost(world, Options(frames: 100));
        world.CreateObject("quitter").AddComponent(new Quitter { Host = host });
        Assert.Equal(RunEnd.QuitRequested, host.Run());
        // The request comes during the first frame step; that frame is still finished and counted,
        // and the other 99 are not run.
        Assert.Equal(1, host.FrameCount);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_larger_than_the_monitor_is_shrunk_to_it_unless_the_command_line_asked(bool fromCommandLine)
    {
        var log = new MemoryLog();
        var options = Options(frames: 1);
        options.Width = options.Height = 4000;
        // Decides between the two outcomes checked below: a warning in the log when true, a window
        // cut to the monitor's size when false.
        options.MayExceedMonitor = fromCommandLine;
        using var host = new DesktopHost(new World(log: log), options);
        // Raylib can tell the current monitor only while a window is open, so this comes after the
        // host is made.
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        Assert.True(monitorWidth < 4000 && monitorHeight < 4000, "the test needs a monitor smaller than 4000x4000");
        if (fromCommandLine)
            Assert.Contains(log.Lines, l => l.StartsWith("warning: window: 4000x4000 is larger than the monitor", StringComparison.Ordinal));
        else
            Assert.Equal((monitorWidth, monitorHeight), host.WindowSize);
    }

    [WindowFact]
    public void A_settings_change_is_on_disk_before_the_window_closes()
    {
        var settings = new DesktopSettings();
        // The host gets the settings object and the folder through these options, which is why
        // SaveSettings needs no arguments.
        var options = DesktopOptions.From(settings, folder);
        (options.Graphics, options.Hidden, options.Audio, options.FrameRateCap) = (GraphicsQuality.Low, true, false, 0);
        using var host = new DesktopHost(new World(log: new MemoryLog()), options);
        settings.Fullscreen = true;
        host.SaveSettings();

        // The file may be written a little after SaveSettings returns, so it is read anew every 10
        // ms for up to 5 s. The host is disposed only at the end of the method, so closing the
        // window cannot be what wrote it.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!DesktopSettings.Load(folder).Fullscreen && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(DesktopSettings.Load(folder).Fullscreen);
        Assert.False(DesktopSettings.Load(folder).GraphicsChosen); // nobody chose: the fall-back stays armed
    }

    [WindowFact]
    public void A_host_opened_while_its_world_is_still_being_made_waits_for_that_world_and_runs_it()
    {
        // Holds back the making of the world until the host's constructor is likely to be waiting
        // for it.
        using var gate = new ManualResetEventSlim();
        Ticker? ticker = null;
        var made = Task.Run(() =>
        {
            // The limit keeps a gate that never opens from hanging the test run.
            gate.Wait(TimeSpan.FromSeconds(10));
            var world = new World(log: new MemoryLog());
            ticker = world.CreateObject("ticker").AddComponent<Ticker>();
            return world;
        });
        // The gate has to be opened from another thread, because this one blocks in the host's
        // constructor until the world is there.
        var opening = Task.Delay(100).ContinueWith(_ => gate.Set()); // the window is usually up first
        using var host = new DesktopHost(made, new MemoryLog(), Options(frames: 3));
        Assert.Same(made.Result, host.World);
        Assert.Equal(RunEnd.Finished, host.Run());
        // The ticker is set inside the task, so it can be read only now that the task has ended.
        Assert.Equal(3, ticker!.Steps);
        // Makes sure the call to Set has returned before the gate is disposed at the end of the
        // method.
        opening.Wait();
    }

    /// <summary>
    /// Notes the size it was drawn at and then signals; the size is set first, so whoever wakes on
    /// the signal finds it filled in.
    /// </summary>
    private sealed class Backdrop(ManualResetEventSlim drawn) : IScreenLayer
    {
        public (int Width, int Height) Size;

        public void Draw(Platform.Desktop.UI.UiPainter painter, int width, int height)
        {
            Size = (width, height);
            drawn.Set();
        }
    }

    [WindowFact]
    public void The_first_picture_shows_before_the_world_is_made()
    {
        using var drawn = new ManualResetEventSlim();
        var backdrop = new Backdrop(drawn);
        var madeAfterPicture = false;
        var made = Task.Run(() =>
        {
            // Wait gives true if the picture was drawn and false after 10 s without it. A host
            // that waited for the world first would thus not hang: it would get its world late,
            // and the flag would stay false.
            madeAfterPicture = drawn.Wait(TimeSpan.FromSeconds(10));
            return new World(log: new MemoryLog());
        });
        var options = Options(frames: 1);
        using var host = new DesktopHost(made, new MemoryLog(), options, (width, height) => backdrop);
        Assert.True(madeAfterPicture, "the host waited for the world before showing the picture");
        Assert.Equal((640, 360), backdrop.Size);
        // Drawing the opening picture does not count as a frame, so the one frame asked for is
        // still to come.
        Assert.Equal(0, host.FrameCount);
        Assert.Equal(RunEnd.Finished, host.Run());
    }

    [WindowFact]
    public void A_world_that_fails_to_be_made_closes_the_window_and_the_failure_goes_on_up()
    {
        var failing = Task.FromException<World>(new InvalidOperationException("no farm today"));
        // Throws accepts only this exact type, so the failure must come out as it was thrown and
        // not wrapped in an AggregateException.
        var e = Assert.Throws<InvalidOperationException>(() => new DesktopHost(failing, new MemoryLog(), Options(frames: 1)));
        Assert.Equal("no farm today", e.Message);
        Assert.False(Raylib_cs.Raylib.IsWindowReady());
        // A second host in the same process shows that the failed one left nothing open that
        // blocks a new window.
        using var next = new DesktopHost(new World(log: new MemoryLog()), Options(frames: 1));
        Assert.Equal(RunEnd.Finished, next.Run());
    }

    /// <summary>
    /// Asks for the end from within a frame step. The host must exist before it can be set here, so
    /// the component is added after the host is made.
    /// </summary>
    private sealed class Quitter : Component, IFrameStep
    {
        public DesktopHost? Host;

        public void FrameStep() => Host?.RequestQuit();
    }

    /// <summary>
    /// A test names only the limit or path it is about; the others stay null. The 640 by 360 size
    /// is what the screenshot and backdrop tests compare with.
    /// </summary>
    private static DesktopOptions Options(int? frames = null, double? seconds = null, string? screenshot = null) => new()
    {
        Width = 640,
        Height = 360,
        Graphics = GraphicsQuality.Low,
        Hidden = true,
        Audio = false,
        FrameRateCap = 0,
        Frames = frames,
        Seconds = seconds,
        ScreenshotPath = screenshot,
    };
}

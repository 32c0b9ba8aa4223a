using System.Diagnostics;
using System.Globalization;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.RenderBench;
using Raylib_cs;

// Frames per second of the renderer against a bare Raylib-cs program drawing the same meshes the same way,
// at 100, 300 and 1,000 props on both graphics settings, and the bare loop (clear only). Run it in Release:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CoopFamily.RenderBench
// With "first-frame": a bare Raylib-cs window shows one cleared frame and prints the game's start-up line (the
// time from process start to that frame, peak memory), for bench/startup to set the game's figures against.
if (args is ["first-frame"]) return BareFirstFrame.Show();

var seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 3.0;
int[] counts = [100, 300, 1000];
if (!DisplayProbe.IsAvailable(out var reason))
{
    Console.Error.WriteLine("render bench: " + reason);
    return 1;
}

DisplayHold.Keep(); // a window per measurement: keep the X server from resetting between them

Console.WriteLine($"| graphics | props | triangles | renderer fps | bare Raylib-cs fps | renderer / bare frame time | bytes allocated per frame |");
Console.WriteLine($"|---|---|---|---|---|---|---|");
foreach (var quality in new[] { GraphicsQuality.Low, GraphicsQuality.High })
{
    foreach (var count in counts)
    {
        var world = BenchScene.BuildWorld(count);
        using var host = new DesktopHost(world, new DesktopOptions { Graphics = quality, Hidden = true, Audio = false, FrameRateCap = 0 });
        if (count == counts[0])
        {
            var (clear, _) = Compare(seconds, () => Raylib.ClearBackground(Color.SkyBlue), () => Raylib.ClearBackground(Color.SkyBlue));
            Console.WriteLine($"| {Name(quality)} | clear only | 0 | {clear:F0} | {clear:F0} | 1.00 | |");
        }
        var (w, h) = host.WindowSize;
        using var baseline = new Baseline(count, quality);
        var (ours, bare) = Compare(seconds, host.DrawFrame, () => baseline.Frame(w, h));
        var stats = host.Renderer.LastStats;
        var allocated = AllocatedPerFrame(host.DrawFrame);
        Console.WriteLine($"| {Name(quality)} | {count} | {BenchScene.Triangles(count):N0} (drawn {stats.Triangles:N0}) | {ours:F0} | {bare:F0} | {bare / ours:F2} | {allocated:F0} |");
    }
}
return 0;

static string Name(GraphicsQuality q) => q == GraphicsQuality.High ? "high" : "low";

// Median frames per second of two ways of drawing, measured in alternating slices so that a busy machine
// slows both alike; the first slice of each warms up and is not counted.
static (double A, double B) Compare(double seconds, Action a, Action b)
{
    var timesA = new List<double>();
    var timesB = new List<double>();
    const int slices = 10;
    for (var slice = 0; slice <= slices; slice++)
    {
        // Each goes first in every other slice, so neither always follows the other's state.
        var (first, firstTimes, second, secondTimes) = slice % 2 == 0 ? (a, timesA, b, timesB) : (b, timesB, a, timesA);
        Run(seconds / slices / 2, first, slice == 0 ? null : firstTimes);
        Run(seconds / slices / 2, second, slice == 0 ? null : secondTimes);
    }
    return (Fps(timesA), Fps(timesB));
}

static void Run(double seconds, Action draw, List<double>? times)
{
    var total = Stopwatch.StartNew();
    var watch = new Stopwatch();
    var frames = 0;
    do
    {
        watch.Restart();
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        times?.Add(watch.Elapsed.TotalSeconds);
        frames++;
    }
    while (total.Elapsed.TotalSeconds < seconds || frames < 3);
}

// Managed bytes allocated by one drawn frame, averaged over a few after warming up.
static double AllocatedPerFrame(Action draw)
{
    const int frames = 20;
    Run(0, draw, null);
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < frames; i++)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }
    return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
}

static double Fps(List<double> times)
{
    if (times.Count == 0) return 0;
    times.Sort();
    return 1.0 / times[times.Count / 2];
}

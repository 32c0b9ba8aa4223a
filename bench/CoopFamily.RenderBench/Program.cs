using System.Diagnostics;
using System.Globalization;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;
using CoopFamily.RenderBench;
using Raylib_cs;

// Frames per second of the renderer against a bare Raylib-cs program drawing the same meshes the same way (and one
// drawing them with raylib's default shader), at 100, 300 and 1,000 props on both graphics settings, and the bare
// loop (clear only). Beside the props every side draws what a level frame has (balls with blob shadows on "low",
// see-through panes, a particle fountain and a HUD): the renderer through the game's collector and UI painter, the
// bare sides with plain raylib calls. Run it in Release:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/CoopFamily.RenderBench [SECONDS] [props-only]
// SECONDS is the time per measurement (3 by default); "props-only" leaves the extras out (the scene of earlier tables),
// "no-hud" only the HUD (what the user interface costs is then the difference);
// "--shots DIR" saves one frame of each side per row there, to see that they draw the same. For a profiler:
// "--only renderer|bare|default" runs that side alone for SECONDS, "--props N" and "--graphics low|high" pick one row.
// With "first-frame": a bare Raylib-cs window shows one cleared frame and prints the game's start-up line (the
// time from process start to that frame, peak memory), for bench/startup to set the game's figures against.
if (args is ["first-frame"]) return BareFirstFrame.Show();

var seconds = 3.0;
var extras = true;
var hud = true;
string? shots = null;
int? only = null;
int[] counts = [100, 300, 1000];
GraphicsQuality[] qualities = [GraphicsQuality.Low, GraphicsQuality.High];
string[] sides = ["renderer", "bare", "default"];
for (var a = 0; a < args.Length; a++)
{
    var arg = args[a];
    var value = arg.StartsWith("--", StringComparison.Ordinal) && a + 1 < args.Length ? args[++a] : "";
    switch (arg)
    {
        case "props-only": extras = false; break;
        case "no-hud": hud = false; break;
        case "--shots" when value.Length > 0: shots = value; break;
        case "--only" when Array.IndexOf(sides, value) >= 0: only = Array.IndexOf(sides, value); break;
        case "--props" when int.TryParse(value, out var n) && n >= 0: counts = [n]; break;
        case "--graphics" when value is "low" or "high": qualities = [value == "low" ? GraphicsQuality.Low : GraphicsQuality.High]; break;
        default:
            if (double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0) seconds = s;
            else
            {
                Console.Error.WriteLine($"render bench: bad option {arg} {value} (see the top of Program.cs)".TrimEnd());
                return 2;
            }
            break;
    }
}

if (!DisplayProbe.IsAvailable(out var reason))
{
    Console.Error.WriteLine("render bench: " + reason);
    return 1;
}

DisplayHold.Keep(); // a window per measurement: keep the X server from resetting between them

if (only is null)
{
    Console.WriteLine("| graphics | props | triangles | renderer fps | bare Raylib-cs fps (our shaders) | renderer / bare frame time | bare, raylib's default shader fps | bytes allocated per frame |");
    Console.WriteLine("|---|---|---|---|---|---|---|---|");
}
foreach (var quality in qualities)
{
    foreach (var count in counts)
    {
        var world = BenchScene.BuildWorld(count, extras);
        using var host = new DesktopHost(world, new DesktopOptions { Graphics = quality, Hidden = true, Audio = false, FrameRateCap = 0 });
        // Like with like: the bare sides draw every prop, so the renderer's triangle budget is off too.
        host.Renderer.TriangleBudget = int.MaxValue;
        if (count == counts[0] && only is null)
        {
            var clear = Compare(seconds, () => Raylib.ClearBackground(Color.SkyBlue), () => Raylib.ClearBackground(Color.SkyBlue));
            Console.WriteLine($"| {Name(quality)} | clear only | 0 | {clear[0]:F0} | {clear[1]:F0} | 1.00 | | |");
        }
        var (w, h) = host.WindowSize;
        RenderFrame? once = null;
        if (extras)
        {
            once = new RenderFrame();
            new SceneCollector(world).Collect(once, w, h);
        }
        var font = host.Painter.FontPath;
        // On "high" without multisampling (a software renderer) the renderer smooths edges after drawing: so do the bare sides.
        if (!hud) host.Layers.Clear();
        using var baseline = new Baseline(count, quality, smoothEdges: host.Renderer.SmoothEdgesAfter, extrasFrame: once, fontPath: font, hud: hud);
        using var plain = new Baseline(count, quality, defaultShader: true, smoothEdges: host.Renderer.SmoothEdgesAfter, extrasFrame: once, fontPath: font, hud: hud);
        Action[] ways = [host.DrawFrame, () => baseline.Frame(w, h), () => plain.Frame(w, h)];
        if (shots is not null) Shoot(shots, $"{Name(quality)}-{count}", ways);
        if (only is { } alone)
        {
            Console.WriteLine($"{sides[alone]} alone, {Name(quality)}, {count} props: {Alone(seconds, ways[alone])}");
            continue;
        }
        var fps = Compare(seconds, ways);
        var stats = host.Renderer.LastStats;
        var allocated = AllocatedPerFrame(host.DrawFrame);
        Console.WriteLine($"| {Name(quality)} | {count} | {BenchScene.Triangles(count, extras):N0} (drawn {stats.Triangles:N0}) | {fps[0]:F0} | {fps[1]:F0} | {fps[1] / fps[0]:F2} | {fps[2]:F0} | {allocated:F0} |");
    }
}
return 0;

static string Name(GraphicsQuality q) => q == GraphicsQuality.High ? "high" : "low";

static void Shoot(string folder, string row, Action[] ways)
{
    Directory.CreateDirectory(folder);
    string[] sides = ["renderer", "bare", "default"];
    for (var k = 0; k < ways.Length; k++)
    {
        Raylib.BeginDrawing();
        ways[k]();
        Screenshot.Save(Path.Combine(folder, $"{row}-{sides[k]}.png"), new MemoryLog());
        Raylib.EndDrawing();
    }
}

// Median frames per second of several ways of drawing, measured in alternating slices so that a busy machine
// slows all alike; the first slice of each warms up and is not counted.
static double[] Compare(double seconds, params Action[] ways)
{
    var times = ways.Select(_ => new List<double>()).ToArray();
    const int slices = 10;
    for (var slice = 0; slice <= slices; slice++)
    {
        // Each goes first in turn, so none always follows the same other's state.
        for (var k = 0; k < ways.Length; k++)
        {
            var way = (slice + k) % ways.Length;
            Run(seconds / slices / ways.Length, ways[way], slice == 0 ? null : times[way]);
        }
    }
    return times.Select(Fps).ToArray();
}

// One way of drawing by itself: its median frame rate, and the processor time of the whole process (llvmpipe's
// threads included) per frame, which a busy machine disturbs far less than the wall clock.
static string Alone(double seconds, Action draw)
{
    Run(0.2, draw, null);
    var times = new List<double>();
    var cpu = Process.GetCurrentProcess().TotalProcessorTime;
    Run(seconds, draw, times);
    var used = Process.GetCurrentProcess().TotalProcessorTime - cpu;
    return $"{Fps(times):F0} fps, {used.TotalMilliseconds / times.Count:F2} ms of processor time per frame";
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

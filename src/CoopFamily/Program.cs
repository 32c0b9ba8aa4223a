using CoopFamily;
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Storage;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine("CoopFamily: " + e.Message);
    Console.Error.WriteLine("Try --help for the options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine("Coop Family " + BuildVersion.Full);
    return 0;
}
if (options.SaveIcon is { } iconPath) return IconExport.Save(iconPath);

// Everything that can be refused is refused before the data folder, its log or its lock is made.
var scene = options.Scene ?? SceneNames.MainMenu;
if (!GameScenes.Names.Contains(scene))
{
    Console.Error.WriteLine($"CoopFamily: no scene named '{scene}' (try {string.Join(", ", GameScenes.Names)})");
    return 2;
}
if (options.DataDir is { } askedFolder && DataFolder.Problem(askedFolder) is { } problem)
{
    Console.Error.WriteLine($"CoopFamily: --data-dir '{askedFolder}' cannot hold the saved game: {problem}");
    return 2;
}

// A first run asks the display which graphics device will draw, beside the rest of the set-up, so that the window
// opens quickly and right.
var dataDir = DataFolder.Resolve(options.DataDir);
var deviceAhead = options.Headless ? null : DesktopHost.LookAhead(dataDir);
// A windowed start compiles ahead, beside the window's opening, the code that the last one needed for its first picture.
if (!options.Headless) StartupCodeProfile.Begin(dataDir);

using var signals = new QuitSignals();

// The art kit (textures, sounds, the music loop, models) is made on worker threads while the window opens. Once the
// quick pieces are made, once the music is, and once the game's code is warmed (in the window's first frames), the
// scratch memory of that work goes back to the system: each as soon as it can, before the next one's adds to it.
foreach (var art in CoopFamily.Content.Art.ArtLibrary.PrepareInBackground()) _ = StartupScratch.ReleaseAfter(art);
_ = StartupScratch.ReleaseAfter(CodeWarmup.Finished);

using var log = new FileLog(Path.Combine(dataDir, "coopfamily.log"));
// The saved game is read beside the window's opening: until the window is up only the world needs it, and the world
// is made on a worker too.
var storeRead = Task.Run(() => new FilePreferenceStore(dataDir, log));
FilePreferenceStore Store() => storeRead.GetAwaiter().GetResult();
try
{
    if (options.Autoplay) return AutoplayRun.Run(options, dataDir, Store(), log, signals, deviceAhead);
    if (options.Level is { } level) Store().SetInt("Level", level);

    // "Show me how" plays a level for the player with the level bot.
    if (!options.Headless) return DesktopRun.Run(options, dataDir, Store, log, scene, signals, deviceAhead, (world, _) => Demonstrator.Install(world));

    var store = Store();
    var host = new HeadlessHost(store, log);
    signals.OnQuit(host.RequestStop);
    host.World.Services.Get<SandboxAdRuntime>().AdsEnabled = options.AdsOn;
    GameScenes.RegisterAll(host.World.Scenes);
    Demonstrator.Install(host.World);
    if (options.Perf) host.Report = new FrameReport("world step");
    host.World.Scenes.LoadNow(scene);
    if (options.Frames is { } frames) host.RunFrames(frames);
    if (options.Seconds is { } seconds) host.RunSeconds(seconds);
    if (host.Report is { } report) Console.WriteLine(report.Summary());
    store.Flush();
    return 0;
}
finally
{
    // Closed once read, also on a way out that never needed it (a window that could not open).
    Task.WhenAny(storeRead).Wait();
    if (storeRead.IsCompletedSuccessfully) storeRead.Result.Dispose();
}

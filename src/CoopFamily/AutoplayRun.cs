using CoopFamily.Bot;
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Storage;

namespace CoopFamily;

/// <summary>
/// --autoplay: the level bot plays the --levels list (or the level stored to play next) and prints one line per
/// level; the exit code is 0 only when every level was won. The bot plays on a saved state of its own, so the
/// player's progress and tutorial flag are never touched. --skill picks who plays; --seeds plays the list once per
/// seed and ends with a table of wins and median times per level.
/// </summary>
internal static class AutoplayRun
{
    public static int Run(CommandLine options, string dataDir, IPreferenceStore playerStore, ILog log, QuitSignals signals, Task<string?>? deviceAhead)
    {
        var levels = options.Levels ?? [options.Level ?? playerStore.GetInt(SaveKeys.Level)];
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveKeys.Level, levels[0]);
        return options.Headless ? Headless(options, store, log, levels, signals) : Windowed(options, dataDir, store, log, levels, signals, deviceAhead);
    }

    private static int Headless(CommandLine options, IPreferenceStore store, ILog log, IReadOnlyList<int> levels, QuitSignals signals)
    {
        var host = new HeadlessHost(store, log);
        signals.OnQuit(host.RequestStop);
        host.World.Services.Get<SandboxAdRuntime>().AdsEnabled = options.AdsOn;
        GameScenes.RegisterAll(host.World.Scenes);
        if (options.Perf) host.Report = new FrameReport("world step");
        var session = new AutoplaySession(host.World, levels, Console.WriteLine, SessionOptions(options));
        host.World.AddInputSource(session);
        while (!session.IsFinished && !host.StopRequested) host.RunFrames(1);
        if (host.Report is { } report) Console.WriteLine(report.Summary());
        PrintTable(options, session);
        return session.AllWon ? 0 : 1;
    }

    private static int Windowed(CommandLine options, string dataDir, IPreferenceStore store, ILog log, IReadOnlyList<int> levels, QuitSignals signals, Task<string?>? deviceAhead)
    {
        AutoplaySession? session = null;
        var code = DesktopRun.Run(options, dataDir, () => store, log, SceneNames.MainScene, signals, deviceAhead, (world, host) =>
        {
            // The bot presses the shipped keys and turns the camera as built, whatever the player has set.
            InputKit.Of(world)!.Bindings = new KeyBindings();
            world.Services.Set(new CameraSettings());
            session = new AutoplaySession(world, levels, Console.WriteLine, SessionOptions(options));
            session.Finished += host.RequestQuit;
            world.AddInputSource(session);
        });
        if (session is { IsFinished: false, CurrentLevel: { } level })
            Console.WriteLine($"level {level}: unfinished when the run stopped");
        if (session is not null) PrintTable(options, session);
        return code != 0 ? code : session?.AllWon == true ? 0 : 1;
    }

    private static AutoplayOptions SessionOptions(CommandLine options) => new()
    {
        Skill = options.Skill switch
        {
            "novice" => Skill.Novice,
            "idle" => Skill.Idle,
            _ => Skill.Expert,
        },
        Seeds = options.Seeds ?? (options.Seed is { } seed ? [seed] : null),
    };

    private static void PrintTable(CommandLine options, AutoplaySession session)
    {
        if (options.Seeds is null || session.Results.Count == 0) return;
        Console.WriteLine();
        Console.Write(SeedTable.Format(session.Results));
    }
}

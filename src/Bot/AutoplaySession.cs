using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Bot;

/// <summary>
/// Plays a list of levels one after another, as an input source of the world (so it acts once per frame, before the
/// frame's steps, on the same devices as a player). For each level it stores it as the level to play next ("Level";
/// level 0 also starts with the tutorial not yet seen), loads the game scene and lets a <see cref="LevelBot"/> play.
/// A level is won when the controller records the progress ("Level" becomes the next one) or the success box opens;
/// it is lost when the failed box opens or the time limit passes. Each result is reported as a line. With several
/// seeds the list is played once per seed.
/// <para>It writes the saved-state store: give it a store of its own, not the player's saved game.</para>
/// </summary>
public sealed class AutoplaySession : IInputSource
{
    private readonly World world;
    private readonly List<(int Level, int? Seed)> runs = [];
    private readonly Action<string> report;
    private readonly AutoplayOptions options;
    private readonly List<LevelResult> results = [];

    private int next;
    private ILevelPlayer? bot;
    private GameManager? controller;
    private GameManager? previous;
    private double loadStartedAt;
    private double startGameTime;
    private double startRealTime;

    /// <param name="world">The world to play in, with the game's scenes registered.</param>
    /// <param name="levels">The level identifiers to play, in order.</param>
    /// <param name="report">Receives one line per level played.</param>
    public AutoplaySession(World world, IReadOnlyList<int> levels, Action<string> report, AutoplayOptions? options = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        ArgumentNullException.ThrowIfNull(levels);
        this.report = report ?? throw new ArgumentNullException(nameof(report));
        this.options = options ?? new AutoplayOptions();
        if (levels.Count == 0) throw new ArgumentException("no levels to play", nameof(levels));
        if (this.options.Seeds is { Count: 0 }) throw new ArgumentException("no seeds to play", nameof(options));
        int?[] seeds = this.options.Seeds is { } given ? [.. given.Select(static s => (int?)s)] : [null];
        foreach (var seed in seeds)
            foreach (var level in levels) runs.Add((level, seed));
    }

    /// <summary>The levels played so far, in order.</summary>
    public IReadOnlyList<LevelResult> Results => results;

    /// <summary>True once every level (of every seed) has a result.</summary>
    public bool IsFinished => results.Count == runs.Count;

    /// <summary>True when every level was played and won.</summary>
    public bool AllWon => IsFinished && results.TrueForAll(r => r.Won);

    /// <summary>The level being played, or null before the first and after the last.</summary>
    public int? CurrentLevel => bot is not null ? runs[next - 1].Level : null;

    /// <summary>The expert or novice bot of the level being played (null for the idle player).</summary>
    public LevelBot? Bot => bot as LevelBot;

    /// <summary>Raised once, after the last level's result.</summary>
    public event Action? Finished;

    /// <summary>Each frame: starts the next level, watches the one in play for its end, and lets the bot play.</summary>
    public void Poll(InputState state, double unscaledTime)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (IsFinished) return;
        if (bot is null)
        {
            StartNext();
            return;
        }
        var level = runs[next - 1].Level;
        if (controller is null)
        {
            var found = world.FindComponent<GameManager>();
            if (found is not null && found != previous && found.IsAlive && found.ID == level)
            {
                controller = found;
                startGameTime = world.Time.Time;
                startRealTime = world.Time.UnscaledTime;
            }
            else if (world.Time.UnscaledTime - loadStartedAt > options.LoadLimit) End(level, false, "load", 0);
            return;
        }

        var seconds = world.Time.Time - startGameTime;
        if (!controller.IsAlive) End(level, false, "scene left", seconds);
        else if (IsWon(controller, level)) End(level, true, null, seconds);
        else if (controller.FailedBox.ActiveInHierarchy) End(level, false, LossReason(controller), seconds);
        else if (seconds > options.TimeLimit) End(level, false, "time", seconds);
        else if (world.Time.UnscaledTime - startRealTime > options.StallLimit) End(level, false, "stalled", seconds);
        else bot.Drive(state, controller);
        if (bot is null) LevelBot.ReleaseAll(state);
    }

    private bool IsWon(GameManager gm, int level) =>
        world.Store.GetInt(SaveKeys.Level) == level + 1 || gm.SuccessBox.ActiveInHierarchy || gm.FinalPopup.ActiveInHierarchy;

    private static string LossReason(GameManager gm) =>
        gm.Player.Object.Tag == SceneObject.Untagged || gm.Player1.Object.Tag == SceneObject.Untagged ? "killed" : "failed";

    private void StartNext()
    {
        var (level, seed) = runs[next++];
        world.Store.SetInt(SaveKeys.Level, level);
        if (level == 0) world.Store.SetInt(SaveKeys.Tutorial, 0);
        world.Time.TimeScale = 1f;
        previous = world.FindComponent<GameManager>();
        controller = null;
        bot = options.Skill switch
        {
            Skill.Novice => new LevelBot(world, new NoviceHabits(seed ?? 1)),
            Skill.Idle => new IdlePlayer(world),
            _ => new LevelBot(world),
        };
        loadStartedAt = world.Time.UnscaledTime;
        world.Scenes.Load(SceneNames.MainScene);
    }

    private void End(int level, bool won, string? reason, double seconds)
    {
        var seed = runs[next - 1].Seed ?? (options.Skill == Skill.Novice ? 1 : null);
        var result = new LevelResult(level, won, reason, seconds, options.Skill, seed);
        results.Add(result);
        report(result.ToString());
        previous = controller;
        controller = null;
        bot = null;
        if (IsFinished) Finished?.Invoke();
    }
}

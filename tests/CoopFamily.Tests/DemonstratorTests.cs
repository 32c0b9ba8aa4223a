/*
 * Plays the main game scene headless with a Demonstrator installed, and checks when its bot
 * starts, yields to the player, wins or gives up. Watch is the usual way in: it writes the save
 * keys, asks for a level, loads the scene and returns once the GameManager reports that it is
 * being watched. ScriptedInput stands for the player's devices in the same world, so a test can
 * touch a key while the bot is playing. Times are in the world's clock, which advances as the host
 * runs frames.
 */
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Tests;

/// <summary>"Show me how" in the real game scene: the level bot plays until the player touches anything.</summary>
public class DemonstratorTests
{
    private readonly MemoryLog log = new();
    private readonly HeadlessHost host;
    private readonly ScriptedInput devices = new();
    private readonly Demonstrator demonstrator;

    public DemonstratorTests()
    {
        host = new HeadlessHost(log: log);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.AddInputSource(devices); // the devices come first, as on the desktop
        demonstrator = Demonstrator.Install(host.World);
    }

    /// <summary>
    /// The keys and the request come before the load, so that the scene finds them when it starts.
    /// Loading without the request leaves the level to the player.
    /// </summary>
    private GameManager Watch(int level)
    {
        host.World.Store.SetInt(SaveKeys.Level, level);
        host.World.Store.SetInt(SaveKeys.Tutorial, 1);
        demonstrator.Request(level);
        host.World.Scenes.LoadNow(SceneNames.MainScene);
        Assert.True(host.RunUntil(() => Level() is { Watching: true }, 10), "the bot never started; log:\n" + string.Join("\n", log.Lines));
        return Level()!;
    }

    // This world's controller: the static instance may belong to another test's world running alongside.
    private GameManager? Level() => host.World.FindComponent<GameManager>();

    /// <summary>
    /// These names are matched by the switch in the test below, whose default branch takes "right
    /// stick", so a new name needs its own case.
    /// </summary>
    public static readonly TheoryData<string> Touches = ["key W", "key Escape", "click", "pad A", "left stick", "right stick"];

    [Theory]
    [MemberData(nameof(Touches))]
    public void Any_key_click_or_stick_takes_over_at_once(string touch)
    {
        var gm = Watch(1);
        // Past the opening sweep and the objective, into play: the bot presses its own keys meanwhile.
        Assert.True(host.RunUntil(() => !gm.InfoBox.ActiveSelf && gm.Joystick.ActiveInHierarchy, 30), "play never began");
        host.RunSeconds(2);
        Assert.True(gm.Watching);
        Assert.Equal(1f, host.World.Time.TimeScale);
        // Taken just before the touch, to show that the level carries on from this spot and is not
        // restarted.
        var at = gm.Player.Position;

        switch (touch)
        {
            case "key W": devices.Hold(Key.W); break;
            case "key Escape": devices.Hold(Key.Escape); break;
            case "click": devices.Hold(PointerButton.Left); break;
            case "pad A": devices.Hold(PadButton.A); break;
            case "left stick": devices.SetAxis(PadAxis.LeftX, 0.8f); break;
            default: devices.SetAxis(PadAxis.RightY, -0.6f); break;
        }
        // A single frame is all the bot gets to let go, which is what "at once" means here.
        host.RunFrames(1);

        Assert.False(gm.Watching);
        Assert.False(demonstrator.Playing);
        Assert.False(gm.WatchBanner!.ActiveSelf);
        Assert.Equal(LevelOutcome.Playing, gm.Outcome);
        Assert.True((gm.Player.Position - at).Length() < 0.5f, "the level went on from where it was");
    }

    [Fact]
    public void The_bot_plays_on_while_nothing_is_touched_and_its_win_writes_no_progress_key()
    {
        // Set beforehand so that progress written by the win would show as a changed value.
        host.World.Store.SetInt(SaveKeys.SavedLevel, 1);
        var gm = Watch(1);

        // A watched win opens WatchedBox, while SuccessBox must stay closed.
        Assert.True(host.RunUntil(() => gm.WatchedBox!.ActiveSelf, 120), "the bot did not win the level");

        Assert.True(gm.WonWatched);
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.SavedLevel));
        Assert.False(host.World.Store.HasKey(LevelRecords.StarsKey(1)));
        Assert.False(gm.SuccessBox.ActiveSelf);
    }

    [Fact]
    public void Without_a_request_the_bot_leaves_the_level_to_the_player()
    {
        host.World.Store.SetInt(SaveKeys.Level, 1);
        host.World.Store.SetInt(SaveKeys.Tutorial, 1);
        host.World.Scenes.LoadNow(SceneNames.MainScene);
        // Long enough for a bot to have acted; the objective box still being open shows that
        // nothing pressed a key for the player.
        host.RunSeconds(8);

        Assert.False(Level()!.Watching);
        Assert.False(demonstrator.Playing);
        Assert.True(Level()!.InfoBox.ActiveSelf, "nobody confirmed the objective");
    }

    [Fact]
    public void A_watched_fight_turns_the_camera_one_way_at_a_time()
    {
        var gm = Watch(7); // pests to peck: lining up a peck used to shake the camera several times a second
        var camera = gm.MainCamera.GetComponent<FollowCamera>()!;
        var lastSign = 0f;
        // Minus infinity makes the gap before the first turn endless, so that turn is never
        // counted although its sign differs from the starting 0.
        var lastTurnAt = double.NegativeInfinity;
        var quickReversals = 0;
        // The time limit ends the loop if the bot never finishes, and the win assertion below then
        // reports it.
        while (demonstrator.Playing && host.World.Time.Time < 120)
        {
            var before = camera.Yaw;
            host.RunFrames(1);
            var turn = camera.Yaw - before;
            // Tiny changes count as standing still and leave the last direction and its time as
            // they were.
            if (MathF.Abs(turn) < 0.01f) continue;
            var now = host.World.Time.Time;
            // Counts a change of direction that comes too soon after the last turn, with 0.02 s of
            // slack. A left turn at 10.00 and a right turn at 10.05 count if SteadySeconds is
            // above 0.07.
            if (MathF.Sign(turn) != lastSign && now - lastTurnAt < Demonstrator.SteadySeconds - 0.02) quickReversals++;
            lastSign = MathF.Sign(turn);
            lastTurnAt = now;
        }

        Assert.True(gm.WonWatched, "the bot did not win the fight");
        Assert.Equal(0, quickReversals);
    }

    [Fact]
    public void A_bot_that_gets_nowhere_says_so_and_hands_back()
    {
        var gm = Watch(5); // rings to follow: no fight keeps her on the spot
        Assert.True(host.RunUntil(() => !gm.InfoBox.ActiveSelf && gm.Joystick.ActiveInHierarchy, 30), "play never began");
        var pinned = gm.Player.Position;
        // Timed from the moment she is pinned, so the play before it does not count towards the
        // limit.
        var started = host.World.Time.Time;
        while (gm.Watching && host.World.Time.Time - started < 60)
        {
            // Put back before each frame, so whatever the bot walks in one frame is undone before
            // the next.
            gm.Player.Position = pinned; // held in place, as if by a wall the bot cannot see
            host.RunFrames(1);
        }

        Assert.False(gm.Watching);
        Assert.False(demonstrator.Playing);
        // Giving up early is as wrong as giving up late: the bot must hold on for HeadwaySeconds
        // and stop within one second after.
        Assert.InRange(host.World.Time.Time - started, Demonstrator.HeadwaySeconds, Demonstrator.HeadwaySeconds + 1);
        // Unlike when the player takes over, the banner stays up, now with the line that says the
        // bot is stuck.
        Assert.True(gm.WatchBanner!.ActiveSelf);
        Assert.Equal(GameManager.StuckLine, gm.WatchText!.Text);
        Assert.Equal(LevelOutcome.Playing, gm.Outcome);
    }
}

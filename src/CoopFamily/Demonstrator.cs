using System.Numerics;
using CoopFamily.Bot;
using CoopFamily.Game.Level;
using CoopFamily.Game.Stars;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;

namespace CoopFamily;

/// <summary>
/// "Show me how": plays a level for the player with the level bot, through the same controls, until the player
/// touches anything. It is an input source polled after the devices: each frame it first looks at what the devices
/// hold, and any key, button or click that went down, or a stick pushed, hands control back at once; only then does
/// the bot write its controls. When the bot makes no headway it says so and hands back too.
/// </summary>
public sealed class Demonstrator : IDemonstrator, IInputSource
{
    /// <summary>A stick pushed further than this is the player's hand.</summary>
    public const float StickDeadZone = 0.3f;

    /// <summary>Seconds of play in which the played character must get this far (<see cref="HeadwayDistance"/>) or the bot counts as stuck.</summary>
    public const double HeadwaySeconds = 12;

    public const float HeadwayDistance = 1.5f;

    /// <summary>However it moves, the bot hands back after this many par times (or a minute and a half, when that is longer).</summary>
    public const float ParTimesAllowed = 3f;

    /// <summary>Seconds a camera turn holds before the camera may turn back the other way.</summary>
    public const double SteadySeconds = 0.3;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly PointerButton[] PointerButtons = Enum.GetValues<PointerButton>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    private static readonly PadAxis[] Sticks = [PadAxis.LeftX, PadAxis.LeftY, PadAxis.RightX, PadAxis.RightY];

    private readonly World world;
    private readonly bool[] keysBefore = new bool[KeyCount];
    private readonly bool[] pointerBefore = new bool[PointerButtons.Length];
    private readonly bool[] padBefore = new bool[PadButtons.Length];

    private int? requested;
    private GameManager? level;
    private LevelBot? bot;
    private Vector3 headwayFrom;
    private FollowCamera? camera;
    private float lastTurnSign;
    private double lastTurnAt = double.NegativeInfinity;
    private double headwaySince;

    private Demonstrator(World world) => this.world = world;

    /// <summary>Registers a demonstrator in <paramref name="world"/>, after the devices already polled there.</summary>
    public static Demonstrator Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var demonstrator = new Demonstrator(world);
        world.Services.Set<IDemonstrator>(demonstrator);
        world.AddInputSource(demonstrator);
        return demonstrator;
    }

    /// <summary>True while the bot plays.</summary>
    public bool Playing => bot is not null;

    public void Request(int level) => requested = level;

    public void Poll(InputState state, double unscaledTime)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (bot is null)
        {
            if (requested is { } id) StartWhenLoaded(state, id);
            return;
        }
        if (level is not { IsAlive: true } gm || gm.Outcome != LevelOutcome.Playing || !gm.Watching)
        {
            Stop(state);
            return;
        }
        if (PlayerTouched(state))
        {
            gm.TakeOver();
            Stop(state);
            return;
        }
        if (Stuck(gm, bot))
        {
            gm.TakeOver(GameManager.StuckLine);
            Stop(state);
            return;
        }
        var before = camera?.Yaw;
        bot.Drive(state, gm);
        if (before is { } yaw) SteadyCamera(yaw);
    }

    /// <summary>
    /// A watched camera turns one way at a time: the bot's small turns back and forth while it lines up a peck look
    /// like a shaking picture, so a turn against the last one waits until that one is a moment old.
    /// </summary>
    private void SteadyCamera(float before)
    {
        var turn = Steering.DeltaAngle(before, camera!.Yaw);
        if (MathF.Abs(turn) < 0.01f) return;
        var now = world.Time.Time;
        if (MathF.Sign(turn) != lastTurnSign && now - lastTurnAt < SteadySeconds)
        {
            camera.Yaw = before;
            return;
        }
        lastTurnSign = MathF.Sign(turn);
        lastTurnAt = now;
    }

    /// <summary>The requested level's controller has come to life: the bot takes the controls.</summary>
    private void StartWhenLoaded(InputState state, int id)
    {
        if (world.FindComponent<GameManager>() is not { IsAlive: true } gm || gm == level || gm.ID != id) return;
        requested = null;
        level = gm;
        bot = new LevelBot(world);
        camera = gm.MainCamera.GetComponent<FollowCamera>();
        gm.BeginWatching();
        Remember(state); // what is held already (the click that asked for it) is not a take-over
        headwaySince = world.Time.Time;
        headwayFrom = Played(gm).Position;
    }

    private void Stop(InputState state)
    {
        bot = null;
        LevelBot.ReleaseAll(state);
    }

    /// <summary>Anything that went down on the devices since the last frame, or a stick pushed. Records the devices for the next frame.</summary>
    private bool PlayerTouched(InputState state)
    {
        var touched = false;
        for (var i = 1; i < KeyCount; i++) touched |= state.IsHeld((Key)i) && !keysBefore[i];
        for (var i = 0; i < PointerButtons.Length; i++) touched |= state.IsHeld(PointerButtons[i]) && !pointerBefore[i];
        for (var i = 0; i < PadButtons.Length; i++) touched |= state.IsHeld(PadButtons[i]) && !padBefore[i];
        foreach (var stick in Sticks) touched |= Math.Abs(state.Axis(stick)) > StickDeadZone;
        Remember(state);
        return touched;
    }

    private void Remember(InputState state)
    {
        for (var i = 1; i < KeyCount; i++) keysBefore[i] = state.IsHeld((Key)i);
        for (var i = 0; i < PointerButtons.Length; i++) pointerBefore[i] = state.IsHeld(PointerButtons[i]);
        for (var i = 0; i < PadButtons.Length; i++) padBefore[i] = state.IsHeld(PadButtons[i]);
    }

    /// <summary>
    /// No headway: the played character stayed within a small circle for a while of play (opening sweep, dialogs,
    /// scripted moments when the joystick is away, and fights, which are fought on the spot, do not count), or the
    /// level has taken far longer than its par.
    /// </summary>
    private bool Stuck(GameManager gm, LevelBot playing)
    {
        var now = world.Time.Time;
        var position = Played(gm).Position;
        var standsForAReason = !gm.Joystick.ActiveInHierarchy || playing.CurrentGoal.Kind == GoalKind.Enemy;
        if (standsForAReason || Vector3.Distance(position, headwayFrom) > HeadwayDistance)
        {
            headwayFrom = position;
            headwaySince = now;
        }
        var allowed = Math.Max(90f, ParTimesAllowed * (ParTimes.Of(gm.ID) ?? 60f));
        return now - headwaySince > HeadwaySeconds || gm.PlaySeconds > allowed;
    }

    private static Transform Played(GameManager gm) =>
        LevelCatalogue.Find(gm.ID)?.SecondCharacter == true ? gm.Player1 : gm.Player;
}

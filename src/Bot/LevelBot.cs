using System.Numerics;
using CoopFamily.Bot.Navigation;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Bot;

/// <summary>
/// Plays the running level with the player's own controls, one frame at a time: it pages through the dialogs, walks
/// the played character to what the level shows next (around walls, on a navigation grid of the level's solid
/// colliders), presses the action button when a task waits for it, and fights enemies that come close. When it gets
/// nowhere it jumps, marks the spot as blocked and plans again.
/// <para>Given <see cref="NoviceHabits"/> it plays as a newcomer: it sees only enemies the minimap shows, takes a
/// moment to react to a new goal, steers a little off the line, lets go of the stick now and then, pecks at most three
/// times a second, turns the camera with the right stick at a person's speed and presses keys (Enter, E) instead of
/// clicking buttons. Either way it only ever works the player's devices.</para>
/// </summary>
public sealed class LevelBot : ILevelPlayer
{
    /// <summary>Within this distance of an enemy the bot stops and pecks.</summary>
    public const float PeckDistance = 2.2f;

    /// <summary>Closer than this to an enemy it steps back a little.</summary>
    public const float TooClose = 1.2f;

    /// <summary>Below this share of her health she stops fighting and makes for the level's goal, when it shows one.</summary>
    public const float PressOnHealth = 0.4f;

    /// <summary>Real seconds between fresh looks at the level.</summary>
    public const double LookInterval = 0.1;

    /// <summary>How far a novice sees enemies: the minimap's reach.</summary>
    public const float NoviceSight = 40f;

    private readonly World world;
    private readonly NoviceHabits? novice;
    private readonly BotControls controls = new();
    private readonly DialogPilot dialogs = new();
    private readonly Steering steering = new();
    private readonly StuckWatch stuck = new();
    private readonly ObjectiveFinder finder;
    private readonly NavigationOptions navigation = new();
    private readonly List<Vector3> route = [];

    private NavigationGrid? grid;
    private PathFinder? paths;
    private int waypoint;
    private Goal planned = Goal.None;
    private double plannedAt = double.NegativeInfinity;
    private double lastTime = -1;
    private double buttonSeenAt = -1;
    private int jumpFrames;
    private int sidestepFrames;
    private float sidestep = 1f;
    private bool peckedLastFrame;
    private FollowCamera? camera;
    private Goal goal = Goal.None;
    private double lookedAt = double.NegativeInfinity;
    private SceneObject? noticed;
    private double noticedAt;
    private double actPressedAt = double.NegativeInfinity;
    private SceneObject? body;
    private readonly Wanderer? wanderer;

    /// <param name="world">The world of the level.</param>
    /// <param name="novice">The habits of a newcomer to play with; null plays as the expert.</param>
    public LevelBot(World world, NoviceHabits? novice = null)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.novice = novice;
        finder = new ObjectiveFinder(world);
        if (novice is null) return;
        wanderer = new Wanderer(novice);
        finder.EnemySight = NoviceSight;
        dialogs.PressEnter = true;
        dialogs.ReadingSeconds = NoviceHabits.ReadingSeconds;
        steering.CameraTurnRate = NoviceHabits.CameraTurnRate;
    }

    /// <summary>What the bot went for in the last frame.</summary>
    public Goal CurrentGoal => goal;

    /// <summary>The navigation grid of the level in play (null before play starts).</summary>
    public NavigationGrid? Grid => grid;

    /// <summary>Looks at the level run by <paramref name="controller"/> and writes this frame's controls into <paramref name="state"/>.</summary>
    public void Drive(InputState state, GameManager controller)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(controller);
        controls.Clear();
        var now = world.Time.Time;
        var dt = lastTime < 0 ? 0f : (float)Math.Clamp(now - lastTime, 0, 0.1);
        lastTime = now;
        Think(controller, dt);
        if (novice is not null) Humanise(dt);
        else if (controls.CameraYaw is { } yaw && camera is not null) camera.Yaw = yaw;
        controls.WriteTo(state);
    }

    /// <summary>The novice's hands: the camera turned by the right stick, and a thumb that slips off the stick now and then.</summary>
    private void Humanise(float dt)
    {
        if (controls.CameraYaw is { } yaw && camera is not null && dt > 0f && camera.OrbitSpeed > 0f)
            controls.CameraTurn = Steering.DeltaAngle(camera.Yaw, yaw) / (camera.OrbitSpeed * dt);
        controls.CameraYaw = null;
        if (novice!.StickLapse(world.Time.Time)) controls.StickX = controls.StickY = 0f;
    }

    /// <summary>Lets go of every control (between levels).</summary>
    public static void ReleaseAll(InputState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        new BotControls().WriteTo(state);
    }

    private void Think(GameManager controller, float dt)
    {
        if (dialogs.Handle(controller, world.Time.UnscaledTime, controls)) return;
        if (world.Time.TimeScale <= 0f) return;
        var played = PlayedCharacter(controller);
        if (played is null) return;
        body = played.Object;
        if (!camera.Exists()) camera = world.FindComponent<FollowCamera>();
        if (camera is null) return;

        var position = played.Position;
        var forward = played.Forward;
        Look(controller, position);
        // A task that waits for its button hides the joystick: press the button first.
        if (PressActionButton(goal)) return;
        if (goal.Kind == GoalKind.None || !controller.Joystick.ActiveInHierarchy) return;

        EnsureGrid();
        if (goal.Kind == GoalKind.Enemy && Fight(goal, position, forward, dt)) return;

        var toGoal = Flat(goal.Position - position).Length();
        if (goal.Kind != GoalKind.Enemy && toGoal <= goal.Reach * 0.5f) return; // there: the task takes over
        Walk(goal, position, forward, toGoal, dt);
        Unstick(goal, position, forward, dt);
    }

    /// <summary>
    /// Reads the level afresh a few times a second (or at once when the goal's object went away); in between it only
    /// follows where the goal's object is now.
    /// </summary>
    private void Look(GameManager controller, Vector3 position)
    {
        var now = world.Time.UnscaledTime;
        if (now - lookedAt >= LookInterval || goal.Target is not { IsAlive: true, ActiveInHierarchy: true })
        {
            var seen = finder.Find(position, controller, pressOn: Hurt(controller));
            lookedAt = now;
            if (novice is null || !StillReacting(seen, now)) goal = seen;
            else if (goal.Target is not { IsAlive: true, ActiveInHierarchy: true } && goal.Kind != GoalKind.Explore) goal = Goal.None;
            if (novice is not null && goal.Kind is GoalKind.None or GoalKind.Explore) goal = Wander(position, now);
        }
        else goal = goal with { Position = goal.Target.Transform.Position };
    }

    /// <summary>Where a novice who sees nothing to do walks to look around (see <see cref="Wanderer"/>).</summary>
    private Goal Wander(Vector3 position, double now)
    {
        EnsureGrid();
        return grid is not null && wanderer!.Next(grid, position, now) is { } spot ? new Goal(GoalKind.Explore, null, spot, Wanderer.Reach) : Goal.None;
    }

    /// <summary>True while a goal the novice has just noticed is still sinking in (a reaction's time).</summary>
    private bool StillReacting(Goal seen, double now)
    {
        if (seen.Target == goal.Target) return false;
        if (seen.Target != noticed)
        {
            noticed = seen.Target;
            noticedAt = now;
        }
        return now - noticedAt < NoviceHabits.ReactionSeconds;
    }

    /// <summary>True when the played character is down to less than <see cref="PressOnHealth"/> of her health.</summary>
    private static bool Hurt(GameManager controller) =>
        PlayedCharacter(controller)?.Object.GetComponent<PlayerHealthBehaviour>() is { maxhealth: > 0f } health
        && health.health / health.maxhealth < PressOnHealth;

    private static Transform? PlayedCharacter(GameManager controller)
    {
        if (controller.Player1 is { } chick && chick.Object.ActiveInHierarchy) return chick;
        return controller.Player is { } hen && hen.Object.ActiveInHierarchy ? hen : null;
    }

    /// <summary>Presses the button the level's task shows (a moment after it appears); true while one is showing.</summary>
    private bool PressActionButton(Goal goal)
    {
        var button = goal.Target?.GetComponent<DirectionCheckpoint>()?.ActionButton
            ?? goal.Target?.GetComponent<Foo2BallScrip2>()?.ActionButton;
        if (button is null || !button.Object.ActiveInHierarchy || !button.IsInteractable)
        {
            buttonSeenAt = -1;
            return false;
        }
        var now = world.Time.UnscaledTime;
        if (buttonSeenAt < 0) buttonSeenAt = now;
        if (now - buttonSeenAt < 0.3) return true;
        if (novice is null) button.Click();
        else
        {
            // The button's key, held a moment and pressed again while the button stays.
            if (now - actPressedAt >= 0.6) actPressedAt = now;
            controls.Act = now - actPressedAt < 0.05;
        }
        return true;
    }

    /// <summary>Faces and pecks an enemy in reach, backing off when it is on top of her; false when it is out of reach.</summary>
    private bool Fight(Goal goal, Vector3 position, Vector3 forward, float dt)
    {
        var distance = Flat(goal.Position - position).Length();
        if (distance > PeckDistance || WallBetween(position, goal)) return false;
        var error = steering.Face(controls, camera!.Yaw, position, forward, OffTheLine(position, goal.Position), dt);
        if (distance < TooClose) controls.StickY = -0.5f;
        else if (error <= 8f) controls.StickY = 0f;
        if (error < 20f)
        {
            controls.Peck = novice is null ? !peckedLastFrame : novice.TryPeck(world.Time.Time);
            peckedLastFrame = controls.Peck;
        }
        stuck.Reset();
        return true;
    }

    /// <summary>True when a wall stands between her and the enemy: pecking would only hit the wall, so she walks round.</summary>
    private bool WallBetween(Vector3 position, Goal goal)
    {
        if (PhysicsWorld.Of(world) is not { } physics || goal.Target is null) return false;
        var from = position + new Vector3(0f, AttackBehaviour.RayHeight, 0f);
        var to = goal.Position + new Vector3(0f, AttackBehaviour.RayHeight, 0f) - from;
        var length = to.Length();
        if (length < 1e-3f || !physics.Raycast(from, to / length, length, out var hit, body)) return false;
        return hit.Object != goal.Target && hit.Object.Tag is not (SceneTags.Enemy or SceneTags.Ally or SceneTags.Player);
    }

    private void Walk(Goal goal, Vector3 position, Vector3 forward, float toGoal, float dt)
    {
        var now = world.Time.Time;
        var moved = Flat(goal.Position - planned.Position).Length();
        if (goal.Target != planned.Target || moved > 1f || now - plannedAt > 2.5 || waypoint >= route.Count)
            Plan(goal, position, now);
        while (waypoint < route.Count - 1 && Flat(route[waypoint] - position).Length() < 0.6f) waypoint++;
        var next = waypoint < route.Count ? route[waypoint] : goal.Position;
        var remaining = MathF.Max(toGoal, Flat(next - position).Length());
        steering.Toward(controls, camera!.Yaw, position, forward, OffTheLine(position, next), remaining, dt);
        if (sidestepFrames > 0)
        {
            sidestepFrames--;
            controls.StickX = sidestep;
            controls.StickY = 0.3f;
        }
    }

    private void Plan(Goal goal, Vector3 position, double now)
    {
        planned = goal;
        plannedAt = now;
        waypoint = 0;
        if (grid is null || paths is null || grid.IsClear(position, goal.Position) || !paths.FindPath(position, goal.Position, route))
        {
            route.Clear();
            route.Add(goal.Position);
        }
    }

    private void Unstick(Goal goal, Vector3 position, Vector3 forward, float dt)
    {
        if (jumpFrames > 0)
        {
            jumpFrames--;
            controls.Jump = true;
        }
        if (!stuck.Update(position, controls.StickY >= 0.5f, dt)) return;
        jumpFrames = 8;
        var ahead = position + Flat(forward) * 0.7f;
        if (grid is not null && Flat(goal.Position - ahead).Length() > 1.5f) grid.BlockAround(ahead, 0.3f);
        if (stuck.Strikes >= 3)
        {
            // Hemmed in: look at the level afresh and slip sideways, a different way each time.
            grid = null;
            EnsureGrid();
            sidestep = -sidestep;
            sidestepFrames = 30;
        }
        plannedAt = double.NegativeInfinity;
    }

    private void EnsureGrid()
    {
        if (grid is not null) return;
        var physics = PhysicsWorld.Of(world);
        if (physics is null) return;
        grid = NavigationGrid.Build(physics.Colliders, navigation);
        paths = new PathFinder(grid);
    }

    /// <summary>Where the novice steers for <paramref name="point"/>: turned about her by the heading error of the moment.</summary>
    private Vector3 OffTheLine(Vector3 position, Vector3 point)
    {
        if (novice is null) return point;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, novice.HeadingError(world.Time.Time) * MathF.PI / 180f);
        return position + Vector3.Transform(point - position, turn);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

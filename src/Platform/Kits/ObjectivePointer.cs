using System.Numerics;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// Shows the way to the current goal: a full-screen widget that, after every frame's steps, finds the goal the
/// minimap shows (the nearest switched-on <see cref="MinimapObjective"/>, else the nearest thing tagged
/// <see cref="EnemyTag"/>) and places a pointer for it as the follow camera sees it. On screen it is a small marker
/// floating over the goal with its distance (held inside the widget's box); off screen (or behind the camera) an arrow
/// on the box's edge points the way. The renderer draws it from <see cref="Showing"/>, <see cref="OnScreen"/>, <see cref="Position"/>,
/// <see cref="Angle"/> and <see cref="DistanceText"/>. Nothing shows without a goal or a followed character.
/// </summary>
public sealed class ObjectivePointer : Widget, ILateStep
{
    private readonly List<SceneObject> scratch = [];
    private int shownMetres = -1;

    /// <summary>The camera the player looks through; found in the scene when not set. Its target is the player.</summary>
    public FollowCamera? Camera;

    public string EnemyTag = "Enemy";

    /// <summary>How high over the goal's origin the marker floats, world units.</summary>
    public float MarkerHeight = 2.2f;

    /// <summary>Distance kept from the screen's edge by the edge arrow, canvas units.</summary>
    public float EdgeMargin = 64f;

    /// <summary>
    /// How far the floating marker reaches above its point as drawn (its bobbing arrow and the distance over it),
    /// canvas units: a marker in view is held at least this far below the box's top, so none of it covers what lies
    /// above the box.
    /// </summary>
    public float MarkerRise = 80f;

    /// <summary>Closer than this the player is at the goal: nothing shows.</summary>
    public float HideWithin = 2.5f;

    public Color Color = new(1f, 0.72f, 0.15f);

    /// <summary>True while there is a goal to point at.</summary>
    public bool Showing { get; private set; }

    /// <summary>True when the goal is in view: the marker floats over it; false: the arrow sits on the edge.</summary>
    public bool OnScreen { get; private set; }

    /// <summary>Where to draw, in screen pixels (the widget's rectangle).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Where the edge arrow points: degrees clockwise from screen-up.</summary>
    public float Angle { get; private set; }

    /// <summary>Ground distance from the player to the goal, world units.</summary>
    public float Distance { get; private set; }

    /// <summary>The distance as shown ("12 m"); rebuilt only when the whole metres change.</summary>
    public string DistanceText { get; private set; } = "";

    /// <summary>The goal pointed at, or null.</summary>
    public Transform? Goal { get; private set; }

    public Color DrawColor => Color.WithAlpha(Color.A * GroupAlpha);

    public void LateStep()
    {
        var world = World;
        if (!Camera.Exists()) Camera = world.FindComponent<FollowCamera>();
        var player = Camera?.Target;
        var view = Camera?.GetComponent<Camera>();
        Goal = player is null || view is null ? null : FindGoal(world, player.Position);
        Distance = Goal is null ? 0f : VectorMath.FlatDistance(Goal.Position, player!.Position);
        Showing = Goal is not null && Distance >= HideWithin;
        if (!Showing) return;
        var metres = (int)MathF.Round(Distance);
        if (metres != shownMetres)
        {
            shownMetres = metres;
            DistanceText = metres + " m";
        }
        Place(view!.Transform, view.FieldOfView, Goal!.Position + new Vector3(0f, MarkerHeight, 0f));
    }

    private Transform? FindGoal(World world, Vector3 from)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var objective in MinimapObjective.SwitchedOn(world)) Consider(objective.Transform, from, ref best, ref bestDistance);
        if (best is not null) return best;
        world.FindAllWithTag(EnemyTag, scratch);
        foreach (var enemy in scratch) Consider(enemy.Transform, from, ref best, ref bestDistance);
        scratch.Clear();
        return best;
    }

    private static void Consider(Transform candidate, Vector3 from, ref Transform? best, ref float bestDistance)
    {
        var d = Vector3.DistanceSquared(candidate.Position, from);
        if (d >= bestDistance) return;
        bestDistance = d;
        best = candidate;
    }

    /// <summary>
    /// Projects <paramref name="point"/> through the camera onto the screen (the canvas); the marker and the edge
    /// arrow keep inside the widget's own rectangle, less <see cref="EdgeMargin"/>, so the layout can keep them
    /// clear of the map and the controls.
    /// </summary>
    private void Place(Transform eye, float fieldOfView, Vector3 point)
    {
        var screenRect = Canvas?.Rect ?? Rect;
        var half = new Vector2(screenRect.Width / 2f, screenRect.Height / 2f);
        var centre = new Vector2(screenRect.X, screenRect.Y) + half;
        var forward = eye.Forward;
        var up = eye.Up;
        var right = Vector3.Cross(forward, up); // the world is right-handed: screen-right is forward × up
        var rel = point - eye.Position;
        var depth = Vector3.Dot(rel, forward);
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var aspect = half.Y > 0f ? half.X / half.Y : 1f;
        var along = MathF.Max(MathF.Abs(depth), 1e-3f);
        // Offset from the screen's centre in pixels (x right, y down); behind the camera the sideways sign still holds.
        var screen = new Vector2(Vector3.Dot(rel, right) / (along * tan * aspect), -Vector3.Dot(rel, up) / (along * tan)) * half;

        var margin = EdgeMargin * Scale;
        var rect = Rect;
        var min = new Vector2(rect.X + margin, rect.Y + margin);
        var max = new Vector2(MathF.Max(min.X, rect.X + rect.Width - margin), MathF.Max(min.Y, rect.Y + rect.Height - margin));
        var at = centre + screen;
        // In view anywhere on the screen: the marker floats over it, held inside the box (so never on the map).
        OnScreen = depth > 0.1f && MathF.Abs(screen.X) <= half.X && MathF.Abs(screen.Y) <= half.Y;
        if (OnScreen)
        {
            var top = MathF.Min(max.Y, MathF.Max(min.Y, rect.Y + MarkerRise * Scale));
            Position = Vector2.Clamp(at, new Vector2(min.X, top), max);
            Angle = 180f;
            return;
        }
        // Behind the camera the way is "back": point down and to its side.
        var direction = depth > 0.1f ? screen : new Vector2(screen.X, MathF.Max(MathF.Abs(screen.Y), half.Y));
        if (direction.LengthSquared() < 1e-6f) direction = new Vector2(0f, 1f);
        // From the middle of the allowed box out to its edge, along the direction.
        var middle = (min + max) / 2f;
        var reach = MathF.Min(
            (direction.X >= 0f ? max.X - middle.X : middle.X - min.X) / MathF.Max(MathF.Abs(direction.X), 1e-6f),
            (direction.Y >= 0f ? max.Y - middle.Y : middle.Y - min.Y) / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
        Position = middle + direction * reach;
        Angle = MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;
    }
}

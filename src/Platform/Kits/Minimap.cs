using System.Numerics;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The corner map: a round widget centred on <see cref="Player"/> showing, within <see cref="Range"/> world units,
/// the family (objects tagged <see cref="FamilyTag"/>), the enemies (<see cref="EnemyTag"/>) and the current
/// objectives (switched-on <see cref="MinimapObjective"/>s); things out of range sit on the rim. Map-up is the follow
/// camera's heading when <see cref="RotateWithCamera"/> is set, else world +Z. The markers are recomputed after
/// every frame's steps into <see cref="Markers"/>, which the renderer draws inside the widget's rectangle.
/// </summary>
public sealed class Minimap : Widget, ILateStep
{
    private readonly List<MinimapMarker> markers = [];
    private readonly List<SceneObject> scratch = [];

    /// <summary>The tracked player (set at level start).</summary>
    public Transform? Player;

    /// <summary>World units from the centre to the rim.</summary>
    public float Range = 35f;

    public bool RotateWithCamera = true;

    /// <summary>The camera whose heading is map-up; found in the scene when not set.</summary>
    public FollowCamera? Camera;

    public string FamilyTag = "Ally";
    public string EnemyTag = "Enemy";

    public Color BackgroundColor = new(0.15f, 0.3f, 0.15f, 0.7f);
    public Color PlayerColor = new(1f, 0.95f, 0.3f);
    public Color FamilyColor = new(0.35f, 0.75f, 1f);
    public Color EnemyColor = new(0.95f, 0.25f, 0.2f);
    public Color ObjectiveColor = new(1f, 0.6f, 0.1f);

    /// <summary>The markers of the last frame; the player's first.</summary>
    public IReadOnlyList<MinimapMarker> Markers => markers;

    /// <summary>The colour of a marker kind, faded by canvas groups.</summary>
    public Color ColorOf(MinimapMarkerKind kind)
    {
        var c = kind switch
        {
            MinimapMarkerKind.Player => PlayerColor,
            MinimapMarkerKind.Family => FamilyColor,
            MinimapMarkerKind.Enemy => EnemyColor,
            _ => ObjectiveColor,
        };
        return c.WithAlpha(c.A * GroupAlpha);
    }

    public Color DrawBackgroundColor => BackgroundColor.WithAlpha(BackgroundColor.A * GroupAlpha);

    public void LateStep()
    {
        markers.Clear();
        if (Player is null || !Player.Object.IsAlive) return;
        var world = World;
        if (RotateWithCamera && !Camera.Exists()) Camera = world.FindComponent<FollowCamera>();
        var up = RotateWithCamera && Camera is not null ? Camera.Yaw : 0f;
        var centre = Player.Position;

        markers.Add(new MinimapMarker(MinimapMarkerKind.Player, Vector2.Zero, false, HeadingOf(Player, up)));
        world.FindAllWithTag(FamilyTag, scratch);
        AddAll(MinimapMarkerKind.Family, centre, up);
        world.FindAllWithTag(EnemyTag, scratch);
        AddAll(MinimapMarkerKind.Enemy, centre, up);
        scratch.Clear();
        foreach (var objective in MinimapObjective.SwitchedOn(world)) scratch.Add(objective.Object);
        AddAll(MinimapMarkerKind.Objective, centre, up);
    }

    private void AddAll(MinimapMarkerKind kind, Vector3 centre, float up)
    {
        foreach (var obj in scratch)
        {
            if (obj.Transform == Player) continue;
            markers.Add(Place(kind, obj.Transform, centre, up));
        }
    }

    private MinimapMarker Place(MinimapMarkerKind kind, Transform thing, Vector3 centre, float up)
    {
        var offset = thing.Position - centre;
        var u = up * MathF.PI / 180f;
        // Map-up is the heading `up`; map-right is that heading's right hand (local −X, as the world is right-handed).
        var ahead = offset.X * MathF.Sin(u) + offset.Z * MathF.Cos(u);
        var right = -offset.X * MathF.Cos(u) + offset.Z * MathF.Sin(u);
        var map = new Vector2(right, -ahead) / MathF.Max(1e-3f, Range);
        var onRim = map.Length() > 1f;
        if (onRim) map = Vector2.Normalize(map);
        return new MinimapMarker(kind, map, onRim, HeadingOf(thing, up));
    }

    /// <summary>Degrees clockwise from map-up that <paramref name="thing"/> faces (yaw grows anticlockwise seen from above).</summary>
    private static float HeadingOf(Transform thing, float up) => Normalise(up - VectorMath.YawOf(thing.Forward));

    private static float Normalise(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}

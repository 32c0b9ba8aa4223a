using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// Marks scenery (a tree, a roof, a door header) or a character (the mate, a kid) that the follow camera looks
/// through: while it stands between the camera and the followed character, every mesh of its object and children
/// fades down to <see cref="FadedOpacity"/>, and it comes back when the view clears. The camera's obstacle probe
/// passes through its colliders (a tree trunk fades rather than pulling the camera in).
/// <para>Its box is the world bounds of its meshes when it first comes to life; with <see cref="Moves"/> the box
/// travels with the object.</para>
/// <para>The fade is each renderer's own <see cref="MeshRenderer.Opacity"/>: a mesh baked together with others into
/// one batch cannot fade alone, so whatever batches the farm's static meshes leaves these renderers out.</para>
/// </summary>
public sealed class SeeThrough : Component
{
    private List<MeshRenderer> renderers = [];
    private BoundingBox firstBox;
    private Vector3 firstPosition;
    private float opacity = 1f;

    /// <summary>How solid it is drawn while it blocks the view.</summary>
    public float FadedOpacity = 0.18f;

    /// <summary>Opacity change per second, both ways.</summary>
    public float FadeSpeed = 4f;

    /// <summary>A character: the box follows the object's position.</summary>
    public bool Moves;

    /// <summary>How solid it is drawn now.</summary>
    public float Opacity => opacity;

    /// <summary>The box the camera's line of sight is tested against, in world space.</summary>
    public BoundingBox Box
    {
        get
        {
            if (!Moves) return firstBox;
            var moved = Transform.Position - firstPosition;
            return new BoundingBox(firstBox.Min + moved, firstBox.Max + moved);
        }
    }

    protected internal override void OnCreate()
    {
        // A list of its own (a copy spawned from a template must not share the template's).
        renderers = Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.WorldMatrix;
            var b = mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = Vector3.Transform(new Vector3(
                    (corner & 1) == 0 ? b.Min.X : b.Max.X,
                    (corner & 2) == 0 ? b.Min.Y : b.Max.Y,
                    (corner & 4) == 0 ? b.Min.Z : b.Max.Z), world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) min = max = Transform.Position;
        firstBox = new BoundingBox(min, max);
        firstPosition = Transform.Position;
    }

    protected internal override void OnEnable() => All(World).Add(this);

    protected internal override void OnDisable()
    {
        All(World).Remove(this);
        SetOpacity(1f);
    }

    /// <summary>One frame of fading: toward <see cref="FadedOpacity"/> while <paramref name="blocking"/>, else back to solid.</summary>
    public void Fade(bool blocking, float dt)
    {
        var wanted = blocking ? FadedOpacity : 1f;
        if (opacity == wanted) return;
        var step = FadeSpeed * dt;
        SetOpacity(opacity < wanted ? MathF.Min(wanted, opacity + step) : MathF.Max(wanted, opacity - step));
    }

    /// <summary>Solid again at once (the camera that looked through it went off).</summary>
    public void Restore() => SetOpacity(1f);

    private void SetOpacity(float value)
    {
        opacity = value;
        for (var i = 0; i < renderers.Count; i++) renderers[i].Opacity = value;
    }

    /// <summary>True when <paramref name="obj"/> or one of its parents is marked see-through.</summary>
    public static bool Marks(SceneObject obj) => obj.GetComponentInParent<SeeThrough>() is not null;

    /// <summary>The see-through things switched on in <paramref name="world"/>.</summary>
    public static List<SeeThrough> All(World world) => world.Services.GetOrAdd(static () => new Registry()).Items;

    private sealed class Registry
    {
        public readonly List<SeeThrough> Items = [];
    }
}

using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// A solid (or, with <see cref="IsTrigger"/>, a trigger volume) attached to a scene object. It takes part in
/// physics while it is live: enabled and its object switched on. Its form follows its object's transform
/// (position, rotation and scale), offset by <see cref="Center"/> in the object's own space.
/// Character movers and rigid bodies stop at solids; ray casts meet them. Triggers stop nothing and are
/// never met by rays: they report overlaps (<see cref="ITriggerListener"/>).
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private int shapeVersion;
    private int cachedTransformVersion = -1;
    private int cachedShapeVersion = -1;
    private Shape worldShape;

    /// <summary>A trigger volume: reports overlaps, blocks nothing, is not met by rays.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Physics?.ColliderChanged(this);
        }
    }

    /// <summary>The centre of the form in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body on this object or its nearest parent that has one, or null for a static collider.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();

    /// <summary>The world-space box around the collider's current form.</summary>
    public BoundingBox Bounds => WorldShape.Bounds;

    /// <summary>True when <paramref name="point"/> (world space) is inside the collider's form.</summary>
    public bool ContainsPoint(Vector3 point) => Geometry.Contains(WorldShape, point);

    /// <summary>The physics world this collider is registered with while live.</summary>
    internal PhysicsWorld? Physics { get; set; }

    // Broad-phase bookkeeping, owned by the physics world.
    internal int GridMinX, GridMinZ, GridMaxX, GridMaxZ;
    internal bool InGrid, Oversize;
    internal int QueryStamp;
    internal long SyncedVersion = -1;

    /// <summary>The form in world space, recomputed when the transform or the collider's settings change.</summary>
    internal ref readonly Shape WorldShape
    {
        get
        {
            var version = Transform.Version;
            if (version != cachedTransformVersion || shapeVersion != cachedShapeVersion)
            {
                worldShape = ComputeShape();
                cachedTransformVersion = version;
                cachedShapeVersion = shapeVersion;
            }
            return ref worldShape;
        }
    }

    /// <summary>A number that changes whenever the world form may have changed.</summary>
    internal long FormVersion => ((long)Transform.Version << 32) | (uint)shapeVersion;

    /// <summary>Builds the world form from the transform and the collider's settings.</summary>
    internal abstract Shape ComputeShape();

    /// <summary>Subclasses call this when one of their size settings changes.</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        Physics?.ColliderChanged(this);
    }

    /// <summary>The scale of the object in the world, from its matrix (rotation removed).</summary>
    internal Vector3 WorldScale()
    {
        var m = Transform.WorldMatrix;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }

    protected internal override void OnCopied()
    {
        Physics = null;
        InGrid = false;
        Oversize = false;
        QueryStamp = 0;
        SyncedVersion = -1;
        cachedTransformVersion = -1;
        cachedShapeVersion = -1;
    }
}

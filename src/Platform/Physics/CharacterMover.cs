using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along walls and floors instead of through them,
/// climbs steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and reports what it
/// touched (<see cref="Flags"/>, <see cref="Contacts"/>, <see cref="IMoverContactListener"/>).
/// The capsule stands on the object's position: its centre is the position plus <see cref="Collider.Center"/>
/// (0, 1, 0 by default) in world axes; it ignores the object's rotation and scale, and it is always solid
/// (the trigger flag does not apply). It stops at every live solid collider, other movers included.
/// Only <see cref="Move"/> and <see cref="SimpleMove"/> move it through the physics; setting the transform
/// places it directly.
/// </summary>
public sealed class CharacterMover : Collider
{
    private const int ResolvePasses = 4;
    private const int MaxSubsteps = 64;

    private readonly List<MoverContact> contacts = [];
    private readonly List<Collider> candidates = [];
    private MoverContact[] dispatchBuffer = [];
    private bool dispatching;
    private float radius = 0.5f;
    private float height = 2f;
    private float fallSpeed;
    private CollisionFlags pending;
    private bool recording;
    private bool landing;
    private Vector3 moveDirection;
    private float moveLength;

    public CharacterMover() => Center = new Vector3(0f, 1f, 0f);

    /// <summary>Capsule radius (0.5 by default).</summary>
    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0.01f, value); ShapeChanged(); }
    }

    /// <summary>Capsule height, caps included (2 by default).</summary>
    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); ShapeChanged(); }
    }

    /// <summary>The highest step the mover walks up without jumping (0.3 by default).</summary>
    public float StepOffset = 0.3f;

    /// <summary>The steepest slope, in degrees, it can stand on and walk up (45 by default).</summary>
    public float SlopeLimit = 45f;

    /// <summary>How close a surface must come to count as touched (0.02 by default).</summary>
    public float SkinWidth = 0.02f;

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>The last move ended touching ground it can stand on ("below").</summary>
    public bool IsGrounded => (Flags & CollisionFlags.Below) != 0;

    /// <summary>The distance actually moved by the last move, divided by the frame time it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The colliders the last move touched, each once, in the order they were touched.</summary>
    public IReadOnlyList<MoverContact> Contacts => contacts;

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world units), sliding along what it meets, and returns where it
    /// touched something. While grounded and not moving up, it steps onto anything up to <see cref="StepOffset"/>
    /// high and follows the ground down as far. Contacts are reported to the object's <see cref="IMoverContactListener"/>s before this returns.
    /// A mover that is not live does not move and reports nothing. A displacement that is not finite counts as zero.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
            displacement = Vector3.Zero;
        var physics = Physics;
        if (physics is null || !IsActiveAndEnabled) return CollisionFlags.None;

        var wasGrounded = IsGrounded;
        var start = Transform.Position;
        contacts.Clear();
        pending = CollisionFlags.None;
        moveLength = displacement.Length();
        moveDirection = moveLength > 1e-7f ? displacement / moveLength : Vector3.Zero;

        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        var stepping = wasGrounded && displacement.Y <= 0f && StepOffset > 0f && horizontal.LengthSquared() > 1e-12f;
        var reach = MathF.Max(StepOffset, 0f) + SkinWidth + 0.05f;
        GatherCandidates(physics, start, displacement, reach);

        Vector3 position;
        if (stepping)
        {
            // Up by the step height, across, then down again: what is no higher than a step is walked onto.
            // The way down reaches a step further, so that the mover follows stairs and ramps down without leaving
            // the ground; when there is no ground that close (a ledge), it comes down only as far as it asked.
            recording = false;
            var lifted = Slide(start, new Vector3(0f, StepOffset, 0f));
            recording = true;
            var across = Slide(lifted, horizontal);
            var before = pending;
            var touched = contacts.Count;
            pending = CollisionFlags.None;
            landing = true;
            position = Slide(across, new Vector3(0f, start.Y - lifted.Y + displacement.Y - StepOffset, 0f));
            landing = false;
            if ((pending & CollisionFlags.Below) != 0) pending |= before;
            else
            {
                pending = before;
                contacts.RemoveRange(touched, contacts.Count - touched);
                position = Slide(across, new Vector3(0f, start.Y - lifted.Y + displacement.Y, 0f));
            }
        }
        else
        {
            recording = true;
            position = Slide(start, displacement);
        }

        Transform.Position = position;
        physics.Moved(this);
        var dt = World.Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        Flags = pending;
        DispatchContacts();
        return Flags;
    }

    /// <summary>
    /// Moves at <paramref name="speed"/> units per second on the ground plane (its vertical part is ignored) for
    /// this frame's time, falling under the physics world's gravity while not grounded. Returns the grounded flag.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        var physics = Physics;
        if (physics is null || !IsActiveAndEnabled) return false;
        var dt = World.Time.DeltaTime;
        if (IsGrounded) fallSpeed = 0f;
        fallSpeed += physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (IsGrounded) fallSpeed = 0f;
        return IsGrounded;
    }

    internal override Shape ComputeShape() => CapsuleAt(Transform.Position);

    private Shape CapsuleAt(Vector3 position)
    {
        var c = position + Center;
        var half = MathF.Max(0f, height * 0.5f - radius);
        return Shape.Capsule(c - new Vector3(0f, half, 0f), c + new Vector3(0f, half, 0f), radius);
    }

    private void GatherCandidates(PhysicsWorld physics, Vector3 start, Vector3 displacement, float reach)
    {
        var from = CapsuleAt(start).Bounds;
        var to = CapsuleAt(start + displacement).Bounds;
        var pad = new Vector3(reach);
        var box = new Rendering.BoundingBox(Vector3.Min(from.Min, to.Min) - pad, Vector3.Max(from.Max, to.Max) + pad);
        candidates.Clear();
        physics.Query(box, candidates);
    }

    private Vector3 Slide(Vector3 position, Vector3 displacement)
    {
        var length = displacement.Length();
        if (length < 1e-7f) return Resolve(position);
        var substeps = Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, MaxSubsteps);
        var step = displacement / substeps;
        for (var i = 0; i < substeps; i++) position = Resolve(position + step);
        return position;
    }

    /// <summary>Pushes the capsule out of every solid it overlaps, recording what it touches.</summary>
    private Vector3 Resolve(Vector3 position)
    {
        var walkable = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            var shape = CapsuleAt(position);
            foreach (var other in candidates)
            {
                if (other == this || other.Physics is null || (other.IsTrigger && other is not CharacterMover)) continue;
                ref readonly var form = ref other.WorldShape;
                if (!Geometry.BoundsOverlap(shape, form, SkinWidth)) continue;
                var separation = Geometry.Separation(shape, form, out var normal, out var onEdge);
                if (separation >= SkinWidth) continue;
                if (recording) Touch(other, shape, normal, walkable);
                if (separation >= 0f) continue;
                // Coming down after a step, the rim of what was stepped onto holds the mover up.
                position += landing && onEdge && normal.Y > 0.05f
                    ? new Vector3(0f, -separation / normal.Y, 0f)
                    : PushOut(normal, -separation, walkable);
                shape = CapsuleAt(position);
                pushed = true;
            }
            if (!pushed) break;
        }
        return position;
    }

    /// <summary>
    /// Ground it can stand on lifts it straight up (so it neither slides down slopes nor slows on ramps);
    /// a slope too steep pushes it sideways only (so it cannot climb it); walls and ceilings push along their normal.
    /// </summary>
    private static Vector3 PushOut(Vector3 normal, float depth, float walkable)
    {
        if (normal.Y >= walkable && normal.Y > 0.05f) return new Vector3(0f, depth / normal.Y, 0f);
        if (normal.Y > 0f)
        {
            var flat = new Vector3(normal.X, 0f, normal.Z);
            var flatLength = flat.Length();
            if (flatLength > 1e-4f) return flat / flatLength * (depth / flatLength);
        }
        return normal * depth;
    }

    private void Touch(Collider other, in Shape shape, Vector3 normal, float walkable)
    {
        if (normal.Y >= walkable) pending |= CollisionFlags.Below;
        else if (normal.Y <= -0.5f) pending |= CollisionFlags.Above;
        else pending |= CollisionFlags.Sides;
        foreach (var contact in contacts)
            if (contact.Collider == other) return;
        var core = Geometry.ClosestOnSegment(shape.A, shape.B, other.WorldShape.Center);
        contacts.Add(new MoverContact(this, other, core - normal * shape.Radius, normal, moveDirection, moveLength));
    }

    private void DispatchContacts()
    {
        // A listener that moves this mover again makes a new move, whose contacts are not dispatched a second time.
        if (dispatching || contacts.Count == 0) return;
        if (dispatchBuffer.Length < contacts.Count) dispatchBuffer = new MoverContact[Math.Max(4, contacts.Count * 2)];
        var count = contacts.Count;
        contacts.CopyTo(dispatchBuffer);
        dispatching = true;
        try
        {
            var obj = Object;
            for (var i = 0; i < count; i++)
            {
                var components = obj.Components;
                for (var c = 0; c < components.Count; c++)
                {
                    if (components[c] is not IMoverContactListener listener || !components[c].IsActiveAndEnabled) continue;
                    try { listener.MoverTouched(dispatchBuffer[i]); }
                    catch (Exception e) { World.Log.Error($"{components[c]}: mover contact threw", e); }
                }
            }
        }
        finally
        {
            dispatching = false;
            Array.Clear(dispatchBuffer, 0, count);
        }
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        // Lists are copied for the copy by the spawn; it starts with empty ones.
        contacts.Clear();
        candidates.Clear();
        dispatchBuffer = [];
        dispatching = false;
        fallSpeed = 0f;
        Flags = CollisionFlags.None;
        Velocity = Vector3.Zero;
    }
}

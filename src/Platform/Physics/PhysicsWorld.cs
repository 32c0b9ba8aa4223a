using System.Numerics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// The physics of a world: every live collider, rigid body and character mover, a broad phase that keeps the
/// cost of a query proportional to what is near it, ray casts, and the fixed step that moves bodies and reports
/// trigger pairs. Installed on every host by the standard systems; components reach it with
/// <c>PhysicsWorld.Of(World)</c>. Everything runs on the frame loop, in a fixed order, so runs repeat exactly.
/// <para>Each physics step (after the components' own physics steps): bodies move and settle, then trigger pairs
/// are found and their calls made (<see cref="ITriggerListener"/>): exits first, then enters and stays.</para>
/// <para>A collider's form always follows its transform. The broad phase learns of colliders moved by setting their
/// transform before each frame and each physics step (a mover's own moves at once), so a collider placed far away
/// by its transform is met by queries from the next frame on.</para>
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> triggers = [];
    private readonly List<RigidBody> bodies = [];
    private readonly BroadPhase grid = new();
    private readonly List<Collider> scratch = [];
    private readonly TriggerPairs pairs;

    public PhysicsWorld(World world)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        pairs = new TriggerPairs(world.Log);
    }

    public World World { get; }

    /// <summary>Acceleration of falling bodies and movers, units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Every live collider, in the order they came to life.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Every live rigid body, in the order they came to life.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>The physics installed on <paramref name="world"/>, or null.</summary>
    public static PhysicsWorld? Of(World world) => world?.FindSystem<PhysicsWorld>();

    /// <summary>
    /// The first solid collider along the ray from <paramref name="origin"/> in <paramref name="direction"/> within
    /// <paramref name="maxDistance"/>. Triggers are never met; a collider that contains the origin is not met;
    /// colliders on <paramref name="ignore"/> or below it are skipped. False for a zero direction or a
    /// length that is not positive.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, SceneObject? ignore = null)
    {
        hit = default;
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        var dir = direction / MathF.Sqrt(lengthSquared);
        var length = MathF.Min(maxDistance, 1e9f);
        var search = grid.BeginSearch();
        var best = float.PositiveInfinity;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        // The floor and other oversized colliders first, then the cells along the ray, one cell-sized piece at a
        // time, nearest first, only where colliders have been: the search stops at the first piece with a hit.
        scratch.Clear();
        grid.QueryOversize(search, scratch);
        Consider(scratch, origin, dir, length, ignore, ref best, ref bestCollider, ref bestNormal);
        float start = 0f, end = length;
        if (grid.ClipToUsedCells(origin, dir, ref start, ref end))
        {
            for (var from = start; from < end; from += BroadPhase.CellSize)
            {
                var to = MathF.Min(from + BroadPhase.CellSize, end);
                if (best <= from) break;
                var a = origin + dir * from;
                var b = origin + dir * to;
                scratch.Clear();
                grid.QueryMore(new BoundingBox(Vector3.Min(a, b), Vector3.Max(a, b)), search, scratch);
                Consider(scratch, origin, dir, length, ignore, ref best, ref bestCollider, ref bestNormal);
                if (best <= to) break;
            }
        }
        scratch.Clear();
        if (bestCollider is null) return false;
        hit = new RayHit(bestCollider, origin + dir * best, bestNormal, best);
        return true;
    }

    private static void Consider(List<Collider> candidates, Vector3 origin, Vector3 dir, float length, SceneObject? ignore,
        ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        foreach (var collider in candidates)
        {
            if (collider.IsTrigger && collider is not CharacterMover) continue;
            if (ignore is not null && IsUnder(collider.Object, ignore)) continue;
            if (Geometry.Ray(collider.WorldShape, origin, dir, length, out var distance, out var normal) && distance < best)
            {
                best = distance;
                bestCollider = collider;
                bestNormal = normal;
            }
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the live colliders that overlap a ball, in the order they
    /// came to life; triggers only when <paramref name="includeTriggers"/>.
    /// </summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = Shape.Capsule(center, center, MathF.Max(0f, radius));
        scratch.Clear();
        grid.Query(probe.Bounds, scratch);
        foreach (var collider in scratch)
        {
            if (collider.IsTrigger && !includeTriggers && collider is not CharacterMover) continue;
            ref readonly var form = ref collider.WorldShape;
            if (Geometry.BoundsOverlap(probe, form, 0f) && Geometry.Separation(probe, form, out _) < 0f) results.Add(collider);
        }
        scratch.Clear();
        results.Sort(static (x, y) => x.Sequence.CompareTo(y.Sequence));
    }

    void IEngineSystem.ComponentLive(Component component)
    {
        switch (component)
        {
            case Collider collider:
                collider.Physics = this;
                colliders.Add(collider);
                if (IsTriggerVolume(collider)) triggers.Add(collider);
                grid.Add(collider);
                collider.SyncedVersion = collider.FormVersion;
                break;
            case RigidBody body:
                body.Physics = this;
                bodies.Add(body);
                break;
        }
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        switch (component)
        {
            case Collider collider when collider.Physics == this:
                pairs.Leave(collider);
                grid.Remove(collider);
                colliders.Remove(collider);
                triggers.Remove(collider);
                collider.Physics = null;
                break;
            case RigidBody body when body.Physics == this:
                bodies.Remove(body);
                body.Physics = null;
                body.IsResting = false;
                break;
        }
    }

    void IEngineSystem.BeforeFrame() => Sync();

    void IEngineSystem.PhysicsStep()
    {
        Sync();
        var dt = World.Time.FixedDeltaTime;
        for (var i = 0; i < bodies.Count; i++) StepBody(bodies[i], dt);
        pairs.Step(triggers, grid);
    }

    /// <summary>The trigger flag or the form of a live collider changed.</summary>
    internal void ColliderChanged(Collider collider)
    {
        if (collider.Physics != this) return;
        var wasTrigger = triggers.Contains(collider);
        if (wasTrigger != IsTriggerVolume(collider))
        {
            pairs.Leave(collider);
            if (wasTrigger) triggers.Remove(collider);
            else triggers.Add(collider);
        }
        grid.Update(collider);
        collider.SyncedVersion = collider.FormVersion;
    }

    /// <summary>A mover moved itself: its cells follow at once.</summary>
    internal void Moved(Collider collider)
    {
        if (collider.Physics != this) return;
        grid.Update(collider);
        collider.SyncedVersion = collider.FormVersion;
    }

    internal void Query(BoundingBox box, List<Collider> results) => grid.Query(box, results);

    private static bool IsTriggerVolume(Collider collider) => collider.IsTrigger && collider is not CharacterMover;

    /// <summary>Brings the grid up to date with colliders whose transforms moved since the last look.</summary>
    private void Sync()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var version = collider.FormVersion;
            if (version == collider.SyncedVersion) continue;
            grid.Update(collider);
            collider.SyncedVersion = version;
        }
    }

    private void StepBody(RigidBody body, float dt)
    {
        if (body.IsKinematic || !body.IsActiveAndEnabled) return;
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += Gravity * dt;
        if (body.Drag > 0f) velocity /= 1f + body.Drag * dt;
        var transform = body.Transform;
        transform.Position += velocity * dt;
        var form = body.Form;
        var resting = false;
        if (form is not null)
        {
            scratch.Clear();
            var bounds = form.WorldShape.Bounds;
            var pad = new Vector3(0.05f);
            grid.Query(new BoundingBox(bounds.Min - pad, bounds.Max + pad), scratch);
            for (var pass = 0; pass < 4; pass++)
            {
                var pushed = false;
                foreach (var other in scratch)
                {
                    if (other == form || other.Physics is null || (other.IsTrigger && other is not CharacterMover)) continue;
                    var otherBody = other.AttachedBody;
                    if (otherBody == body) continue;
                    ref readonly var shape = ref form.WorldShape;
                    ref readonly var otherShape = ref other.WorldShape;
                    if (!Geometry.BoundsOverlap(shape, otherShape, 0f)) continue;
                    var separation = Geometry.Separation(shape, otherShape, out var normal);
                    if (separation >= 0f) continue;
                    var depth = -separation;
                    var share = 1f;
                    if (otherBody is { IsKinematic: false, Physics: not null } && other is not CharacterMover)
                    {
                        share = otherBody.Mass / MathF.Max(1e-4f, body.Mass + otherBody.Mass);
                        otherBody.Transform.Position -= normal * depth * (1f - share);
                    }
                    transform.Position += normal * depth * share;
                    var into = Vector3.Dot(velocity, normal);
                    if (into < 0f) velocity -= normal * into * (1f + body.Bounciness);
                    if (normal.Y > 0.7f) resting = true;
                    pushed = true;
                }
                if (!pushed) break;
            }
            scratch.Clear();
            grid.Update(form);
            form.SyncedVersion = form.FormVersion;
        }
        if (resting && body.Friction > 0f)
        {
            var flat = new Vector3(velocity.X, 0f, velocity.Z);
            var speed = flat.Length();
            if (speed > 0f)
            {
                var slowed = MathF.Max(0f, speed - body.Friction * Gravity.Length() * dt);
                flat *= slowed / speed;
                velocity = new Vector3(flat.X, velocity.Y, flat.Z);
            }
        }
        body.Velocity = velocity;
        body.IsResting = resting;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}

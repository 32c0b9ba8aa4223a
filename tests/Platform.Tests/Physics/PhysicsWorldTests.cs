/*
 * Checks what holds for the physics world as a whole: that a run can be repeated exactly, that
 * copies spawned from a template are colliders in their own right, and that sphere queries give
 * their results in a fixed order. Each test, and each run of the busy scene, makes its own
 * PhysicsFixture, so no state passes between them.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    /// <summary>A small busy scene: walkers, a falling crate and a zone, run for two seconds.</summary>
    private static List<Vector3> RunBusyScene()
    {
        var fx = new PhysicsFixture();
        fx.Ground();
        for (var i = 0; i < 6; i++) fx.Box("post" + i, new Vector3(i * 1.5f - 4, 1, 3 + (i % 2)), new Vector3(0.6f, 2, 0.6f));
        var zone = fx.Box("zone", new Vector3(0, 1, 6), new Vector3(8, 2, 2));
        zone.IsTrigger = true;
        var crate = fx.World.CreateObject("crate", new Vector3(0.3f, 4, 2));
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>();
        // ToList matters: the query is lazy, and without it every pass over movers would create
        // five new ones.
        var movers = Enumerable.Range(0, 5).Select(i => fx.Mover("m" + i, new Vector3(i - 2f, 0, 0))).ToList();
        for (var frame = 0; frame < 100; frame++)
        {
            // The sideways speed depends on the mover's own position, so a tiny difference between
            // two runs feeds back into the later frames instead of staying hidden.
            foreach (var m in movers) m.SimpleMove(new Vector3(MathF.Sin(frame * 0.05f + m.Transform.Position.X), 0, 3));
            fx.Host.RunFrames(1);
        }
        return [.. movers.Select(m => m.Transform.Position), crate.Transform.Position];
    }

    [Fact]
    public void The_same_scene_runs_the_same_way_twice()
    {
        // Compared without a tolerance: positions must match to the last bit, so a step whose
        // result hangs on an unstable order would fail here.
        Assert.Equal(RunBusyScene(), RunBusyScene());
    }

    [Fact]
    public void Spawned_copies_of_a_creature_collide_as_themselves()
    {
        var fx = new PhysicsFixture();
        fx.Ground();
        var template = SceneObject.CreateTemplate("chick");
        // Set on the template before spawning; the copies must take the radius over.
        template.AddComponent<CharacterMover>().Radius = 0.3f;
        var a = fx.World.Spawn(template, new Vector3(0, 0, 0), Quaternion.Identity).GetComponent<CharacterMover>()!;
        var b = fx.World.Spawn(template, new Vector3(0, 0, 3), Quaternion.Identity).GetComponent<CharacterMover>()!;
        fx.Host.RunFrames(1);

        // Asks for 3.6 units, more than the 2.4 that are free before the two radii of 0.3 meet.
        fx.Walk(a, new Vector3(0, 0, 3), frames: 60);

        Assert.Equal(3f - 0.6f, a.Transform.Position.Z, 0.05f); // stopped by the other copy
        Assert.Equal(3f, b.Transform.Position.Z, 1e-4f);
        // The template carries a CharacterMover too but must not be listed; the copies come in the
        // order they were spawned.
        Assert.Equal([a, b], fx.Physics.Colliders.OfType<CharacterMover>());
        Assert.Equal(0.3f, a.Radius);
    }

    [Fact]
    public void OverlapSphere_lists_the_solids_it_touches_in_creation_order()
    {
        var fx = new PhysicsFixture();
        var near = fx.Box("near", new Vector3(1, 0, 0), Vector3.One);
        var zone = fx.Box("zone", new Vector3(-1, 0, 0), Vector3.One);
        zone.IsTrigger = true;
        fx.Box("far", new Vector3(5, 0, 0), Vector3.One);
        fx.Host.RunFrames(1);
        var found = new List<Collider>();

        // The near box and the zone both begin 0.5 from the centre, inside the radius of 0.6; the
        // far box begins at 4.5.
        fx.Physics.OverlapSphere(Vector3.Zero, 0.6f, found);
        Assert.Equal([near], found);
        // The same list is passed again and must end up as near and zone, not near twice: the
        // query clears it before filling it.
        fx.Physics.OverlapSphere(Vector3.Zero, 0.6f, found, includeTriggers: true);
        Assert.Equal([near, zone], found);
    }
}

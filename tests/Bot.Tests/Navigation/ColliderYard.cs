/*
 * Builds a headless world with a ground slab, takes further boxes through Box, and hands its
 * colliders to a test through Live.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Tests.Navigation;

/// <summary>A small live world of boxes for the navigation tests: a 20 × 20 ground slab and whatever is added.</summary>
internal sealed class ColliderYard
{
    public HeadlessHost Host { get; } = new();

    /// <summary>
    /// The slab is 1 high and centred at y = -0.5, so its top lies at y = 0.
    /// </summary>
    public ColliderYard() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    public BoxCollider Box(string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var obj = Host.World.CreateObject(name);
        obj.Transform.Position = center;
        // Yaw is given in degrees.
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public IReadOnlyList<Collider> Live()
    {
        Host.RunFrames(1);
        return PhysicsWorld.Of(Host.World)!.Colliders;
    }
}

using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Physics;

/// <summary>A headless world with one physics step per frame and helpers to build solids, triggers and movers.</summary>
internal sealed class PhysicsFixture
{
    public HeadlessHost Host { get; } = new(frameTime: 0.02f);

    public World World => Host.World;

    public PhysicsWorld Physics => PhysicsWorld.Of(World)!;

    /// <summary>A flat floor whose top is at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float size = 100f) => Box("ground", new Vector3(0, top - 0.5f, 0), new Vector3(size, 1, size));

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var obj = World.CreateObject(name, center);
        if (rotation is { } r) obj.Transform.Rotation = r;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public CharacterMover Mover(string name, Vector3 feet, string tag = SceneObject.Untagged)
    {
        var obj = World.CreateObject(name, feet);
        obj.Tag = tag;
        return obj.AddComponent<CharacterMover>();
    }

    /// <summary>Moves the mover every frame for <paramref name="frames"/> frames, as a walking creature does.</summary>
    public void Walk(CharacterMover mover, Vector3 velocity, int frames, float gravity = 20f)
    {
        var fall = 0f;
        for (var i = 0; i < frames; i++)
        {
            var dt = Host.FrameTime;
            fall = mover.IsGrounded ? -gravity * dt : fall - gravity * dt;
            mover.Move(new Vector3(velocity.X, fall, velocity.Z) * dt);
            Host.RunFrames(1);
        }
    }
}

using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Benchmarks;

/// <summary>A farm-sized field: a floor, a scatter of static crates and posts, and creatures walking about.</summary>
internal static class PhysicsScene
{
    /// <summary>Half the side of the field for 2,000 colliders; bigger scenes grow the field so the crowding stays the same.</summary>
    public const float BaseHalfSize = 100f;

    /// <summary>A creature that walks in a slowly turning circle through its mover, on every physics step.</summary>
    internal sealed class Wanderer : Component, IPhysicsStep
    {
        public CharacterMover Mover = null!;
        public float Heading;

        public void PhysicsStep()
        {
            Heading += 0.01f;
            Mover.SimpleMove(new Vector3(MathF.Sin(Heading), 0f, MathF.Cos(Heading)) * 4f);
        }
    }

    public static HeadlessHost Build(int statics, int movers)
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var world = host.World;
        var half = BaseHalfSize * MathF.Sqrt(Math.Max(1, statics) / 2000f);
        var floor = world.CreateObject("floor", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>();
        floor.Size = new Vector3(half * 2, 1, half * 2);
        var random = new Random(1234);
        for (var i = 0; i < statics; i++)
        {
            var position = new Vector3(Next(random, half), 0.5f, Next(random, half));
            var obj = world.CreateObject("crate" + i, position);
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau);
            if (i % 3 == 0) obj.AddComponent<CapsuleCollider>();
            else obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f + (i % 4) * 0.5f, 1.5f);
        }
        for (var i = 0; i < movers; i++)
        {
            var obj = world.CreateObject("hen" + i, new Vector3(Next(random, half), 0.1f, Next(random, half)));
            var mover = obj.AddComponent<CharacterMover>();
            var walker = obj.AddComponent<Wanderer>();
            walker.Mover = mover;
            walker.Heading = (float)random.NextDouble() * MathF.Tau;
        }
        host.RunFrames(20); // land and settle
        return host;
    }

    private static float Next(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * (half - 2f);
}

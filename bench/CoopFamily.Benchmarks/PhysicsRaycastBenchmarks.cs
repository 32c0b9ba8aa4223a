/*
 * Builds a motionless field and a fixed batch of rays in the setup, then times casting the whole
 * batch at one ray length.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Benchmarks;

/// <summary>Ray casts among 2,000 static colliders: 1,000 rays per operation (so rays per second = 1,000 × ops per second).</summary>
[MemoryDiagnoser]
public class PhysicsRaycastBenchmarks
{
    public const int RaysPerOperation = 1_000;

    private HeadlessHost host = null!;
    private PhysicsWorld physics = null!;
    private Vector3[] origins = [];
    private Vector3[] directions = [];

    /// <summary>1: a strike; 10: a follow camera's wall check; 150: across the field.</summary>
    [Params(1f, 10f, 150f)]
    public float Length { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = PhysicsScene.Build(statics: 2_000, movers: 0);
        physics = PhysicsWorld.Of(host.World)!;
        // The fixed seed gives each length the same rays.
        var random = new Random(99);
        origins = new Vector3[RaysPerOperation];
        directions = new Vector3[RaysPerOperation];
        for (var i = 0; i < RaysPerOperation; i++)
        {
            origins[i] = new Vector3(((float)random.NextDouble() * 2 - 1) * 90f, 1f, ((float)random.NextDouble() * 2 - 1) * 90f);
            var angle = (float)random.NextDouble() * MathF.Tau;
            // The ray dips 0.05 per unit, so from height 1 it meets the floor's top at 0 after
            // about 20 units: lengths 1 and 10 end above it.
            directions[i] = new Vector3(MathF.Sin(angle), -0.05f, MathF.Cos(angle));
        }
    }

    /// <summary>
    /// BenchmarkDotNet divides by OperationsPerInvoke, so the reported time is per ray.
    /// </summary>
    [Benchmark(OperationsPerInvoke = RaysPerOperation)]
    public int Raycasts()
    {
        var hits = 0;
        for (var i = 0; i < RaysPerOperation; i++)
            if (physics.Raycast(origins[i], directions[i], Length, out _)) hits++;
        // Returning the count keeps the casts from being optimised away.
        return hits;
    }
}

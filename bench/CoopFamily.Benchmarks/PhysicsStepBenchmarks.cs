using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Benchmarks;

/// <summary>
/// One frame holding one physics step: every creature walks through its mover, then bodies and triggers step.
/// The 200 / 2,000 case is the game's budget; four times as many on a field four times as large shows the cost
/// growing in step with the count, not faster.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost host = null!;

    [Params(2_000, 8_000)]
    public int Statics { get; set; }

    [Params(200, 800)]
    public int Movers { get; set; }

    [GlobalSetup]
    public void Setup() => host = PhysicsScene.Build(Statics, Movers);

    [Benchmark]
    public void PhysicsStep() => host.World.Step(0.02f);
}

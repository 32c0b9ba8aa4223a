/*
 * Builds the fight once per parameter set, then times 0.02 s world steps; each step carries on
 * from the state the previous one left behind.
 */
using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Benchmarks;

/// <summary>One frame of a level-sized fight (see <see cref="FightScene"/>).</summary>
[MemoryDiagnoser]
public class CombatFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(12)]
    public int Enemies { get; set; }

    [Params(4)]
    public int Companions { get; set; }

    [GlobalSetup]
    public void Setup() => host = FightScene.Build(Enemies, Companions);

    [Benchmark]
    public void Frame() => host.World.Step(0.02f);
}

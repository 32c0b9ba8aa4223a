using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Benchmarks;

/// <summary>
/// One frame of ever bigger crowds hunting the hen and her four companions (see <see cref="FightScene"/>): the cost
/// of a frame should grow in step with the crowd, not with its square.
/// </summary>
[MemoryDiagnoser]
public class CrowdFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(20, 50, 100, 200)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup() => host = FightScene.Build(Enemies, companions: 4);

    [Benchmark]
    public void Frame() => host.World.Step(0.02f);
}

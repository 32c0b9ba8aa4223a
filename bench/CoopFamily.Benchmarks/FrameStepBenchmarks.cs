/*
 * Fills a world with small components, runs two frames so first-frame work stays out of the
 * figures, then times single world steps.
 */
using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Benchmarks;

/// <summary>One frame of a scene with 10,000 stepping components.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmarks
{
    private sealed class Spinner : Component, IFrameStep
    {
        public float Angle;

        public void FrameStep() => Angle += World.Time.DeltaTime;
    }

    private HeadlessHost host = null!;

    [Params(10_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // Ten spinners share an object, so 10,000 components make 1,000 objects; a count that
        // isn't a multiple of ten is rounded down.
        for (var i = 0; i < Components / 10; i++)
        {
            var obj = host.World.CreateObject("o" + i);
            for (var c = 0; c < 10; c++) obj.AddComponent<Spinner>();
        }
        host.RunFrames(2);
    }

    [Benchmark]
    public void Frame() => host.World.Step(1f / 60f);
}

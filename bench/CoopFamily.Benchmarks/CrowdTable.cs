using System.Diagnostics;
using System.Globalization;

namespace CoopFamily.Benchmarks;

/// <summary>
/// `crowd`: a quick table of what a frame of the fight costs with 20, 50, 100 and 200 enemies, in processor time
/// (steadier than wall time on a shared machine), and each against 20 enemies.
/// </summary>
internal static class CrowdTable
{
    /// <summary>How many enemies are pressing in (within 3 m of the hen or a companion): proof the crowd is fighting.</summary>
    private static int Crowded(Platform.Scenes.World world)
    {
        var friends = world.FindAllWithTag("Ally");
        friends.AddRange(world.FindAllWithTag("Player"));
        return world.FindAllWithTag("Enemy").Count(e => friends.Any(f => System.Numerics.Vector3.Distance(e.Transform.Position, f.Transform.Position) < 3f));
    }

    public static void Print(int frames = 1500)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("enemies | ms per frame (cpu) | x 20 enemies | enemies within 3 m of the hen's group");
        double? baseline = null;
        foreach (var enemies in (int[])[20, 50, 100, 200])
        {
            var host = FightScene.Build(enemies, companions: 4);
            for (var i = 0; i < 100; i++) host.World.Step(0.02f); // warm up
            var best = double.MaxValue;
            for (var round = 0; round < 5; round++)
            {
                var before = Process.GetCurrentProcess().TotalProcessorTime;
                for (var i = 0; i < frames / 5; i++) host.World.Step(0.02f);
                var ms = (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds / (frames / 5);
                best = Math.Min(best, ms);
            }
            baseline ??= best;
            Console.WriteLine(string.Create(c, $"{enemies,7} | {best,18:F3} | {best / baseline.Value,12:F1} | {Crowded(host.World),5}"));
        }
    }
}

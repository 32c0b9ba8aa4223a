using System.Numerics;
using CoopFamily.Platform.Mathematics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 5: eight rings lead through the back field, between the hay rolls and past the scarecrow; the mate follows.</summary>
public static class Level05
{
    private static readonly Vector3[] Rings =
    [
        new(3f, 0f, -10f), new(-4f, 0f, -18f), new(-10f, 0f, -27f), new(-5f, 0f, -34f),
        new(5f, 0f, -36f), new(8f, 0f, -47f), new(-1f, 0f, -51f), new(-11f, 0f, -50f),
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 180f);
        kit.SweepBetween(new Vector3(10f, 9f, -2f), Rings[2], new Vector3(4f, 6f, -10f), 3.5f, 3);
        var steps = new Game.Objectives.DirectionCheckpoint[Rings.Length];
        for (var i = 0; i < Rings.Length; i++)
        {
            steps[i] = kit.Checkpoint($"Ring {i + 1}", Rings[i], 1.8f, ring: true);
            // Each hoop faces the way the hen comes from, so she sees it open and runs through it.
            var from = i == 0 ? HenSpawn : Rings[i - 1];
            steps[i].Transform.Rotation = VectorMath.LookRotation(Rings[i] - from);
        }
        // The last ring ends the level with its effect still running.
        steps[^1].ringsuccess = true;
        LevelKit.Chain(steps);
    }
}

using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Effects;
using CoopFamily.Platform.Mathematics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 5: eight rings lead through the back field, between the hay rolls and past the scarecrow; the mate follows.</summary>
public static class Level05
{
    /// <summary>
    /// The hoops, one after another down the back field: a gentle weave past the scarecrow, through the gap between
    /// two hay rolls and out between the pumpkins. No turn from one hoop to the next is sharp, so the next hoop
    /// always shows ahead of her, clear of the corners of the screen.
    /// </summary>
    public static readonly Vector3[] Rings =
    [
        new(1f, 0f, -7f), new(3f, 0f, -13f), new(4f, 0f, -19f), new(3f, 0f, -25f),
        new(-1f, 0f, -30f), new(-4f, 0f, -35f), new(-5f, 0f, -41f), new(-5f, 0f, -48f),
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
            // Running through it rings a chime and throws up a burst of golden sparks where the hoop stood.
            steps[i].EatSound = Sounds.Coin;
            var burst = Effects.HoopBurst.AddTo(kit.Content);
            burst.Name = $"Ring {i + 1} burst";
            burst.Transform.Position = Rings[i] + new Vector3(0f, 1.2f, 0f);
            burst.SetActive(false);
            steps[i].OnObject = burst;
        }
        // The last ring ends the level with its effect still running.
        steps[^1].ringsuccess = true;
        LevelKit.Chain(steps);
        var hoops = kit.Content.AddComponent<Game.Guidance.ChainSteps>();
        hoops.Steps = steps;
        hoops.Caption = "Hoops";
        hoops.Counter = kit.Hud.Steps;
    }
}

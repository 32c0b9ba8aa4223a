using System.Numerics;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 15: the rooster is taking the chicks out to the meadow. They set off up the path ahead of the hen and walk
/// to a sunny spot beyond the gate, where they wait; glowing rings lead her after them, the last one by the family.
/// </summary>
public static class Level15
{
    /// <summary>The family's spot in the meadow, where they stop and wait for her.</summary>
    public static readonly Vector3 Picnic = Meadow + new Vector3(1f, 0f, 4f);

    /// <summary>The rings from the yard to the family, the last one just short of them.</summary>
    public static readonly Vector3[] Rings =
    [
        new(3f, 0f, 7f), new(5f, 0f, 19f), new(1.5f, 0f, 30f), new(0f, 0f, MeadowFenceZ + 1f), new(3f, 0f, 51f), Picnic + new Vector3(0f, 0f, -4.5f),
    ];

    /// <summary>How fast the family walks, a little slower than the hen walks.</summary>
    public const float FamilyPace = 2.4f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 10f);
        kit.SweepBetween(new Vector3(-7f, 8f, 8f), new Vector3(0f, 0f, 26f), new Vector3(-4f, 5f, 14f), 3.5f);

        // They walk to their spot and stop there: the spot leads them, as the hen leads a following mate.
        var spot = kit.Place("Family spot", Picnic).Transform;
        Walker(Creatures.Companion(null, kit.Content, "Rooster", Models.Rooster, new Vector3(-0.5f, 0f, 21f), spot, 0.42f, 1.3f), 3f);
        Walker(kit.Kid("Kid 1", new Vector3(1f, 0f, 19.5f), spot), 2f);
        Walker(kit.Kid("Kid 2", new Vector3(-1.2f, 0f, 19f), spot), 2.6f);
        Walker(kit.Kid("Kid 3", new Vector3(0.2f, 0f, 18f), spot), 3.4f);

        var steps = new DirectionCheckpoint[Rings.Length];
        for (var i = 0; i < Rings.Length; i++)
            steps[i] = kit.Checkpoint($"Ring {i + 1}", Rings[i], 1.8f, ring: true);
        steps[^1].ringsuccess = true;
        LevelKit.Chain(steps);
    }

    /// <summary>Walks at the family's pace and stops <paramref name="stopShort"/> units from the spot.</summary>
    private static void Walker(SceneObject walker, float stopShort)
    {
        var follow = walker.GetComponent<PlayerFollow>()!;
        follow.MoveSpeed = FamilyPace;
        follow.MinDist = stopShort;
        follow.DetectDistance = 120f;
    }
}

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
    /// <summary>The family's spot in the meadow, straight up the path through the gate, where they wait for her.</summary>
    public static readonly Vector3 Picnic = new(0f, 0f, Meadow.Z + 4f);

    /// <summary>The rings from the yard to the family, the last one just short of them.</summary>
    public static readonly Vector3[] Rings =
    [
        new(3f, 0f, 7f), new(5f, 0f, 19f), new(2f, 0f, 30f), new(0f, 0f, MeadowFenceZ + 1f), new(2.5f, 0f, 51f), Picnic + new Vector3(0f, 0f, -4f),
    ];

    /// <summary>How fast the family walks, a little slower than the hen walks.</summary>
    public const float FamilyPace = 2.4f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 10f);
        kit.SweepBetween(new Vector3(8f, 8f, 16f), new Vector3(0f, 0f, 30f), new Vector3(5f, 5f, 22f), 3.5f);

        // Each walks up the path to a place of its own at the spot and stops there: the place leads it, as the hen
        // leads a following mate. Side by side they keep out of each other's way and pass the gate in a line.
        var rooster = Creatures.Companion(null, kit.Content, "Rooster", Models.Rooster, new Vector3(0f, 0f, 21.5f), Spot(kit, "Rooster's place", 0f), 0.42f, 1.3f);
        Walker(rooster);
        Walker(kit.Kid("Kid 1", new Vector3(-1.2f, 0f, 19.5f), Spot(kit, "Kid 1's place", -1.6f)));
        Walker(kit.Kid("Kid 2", new Vector3(1.2f, 0f, 19f), Spot(kit, "Kid 2's place", 1.6f)));
        Walker(kit.Kid("Kid 3", new Vector3(0f, 0f, 17.5f), Spot(kit, "Kid 3's place", -0.6f, -1.4f)));

        var steps = new DirectionCheckpoint[Rings.Length];
        for (var i = 0; i < Rings.Length; i++)
            steps[i] = kit.Checkpoint($"Ring {i + 1}", Rings[i], 1.8f, ring: true);
        steps[^1].ringsuccess = true;
        LevelKit.Chain(steps);
    }

    private static Transform Spot(LevelKit kit, string name, float across, float along = 0f) =>
        kit.Place(name, Picnic + new Vector3(across, 0f, along), 180f).Transform;

    /// <summary>Walks at the family's pace and stops when it has reached its place.</summary>
    private static void Walker(SceneObject walker)
    {
        var follow = walker.GetComponent<PlayerFollow>()!;
        follow.MoveSpeed = FamilyPace;
        follow.MinDist = 0.4f;
        follow.DetectDistance = 120f;
    }
}

using System.Numerics;
using CoopFamily.Game.Objectives;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 9: the chick starts at the meadow gate and follows glowing markers down the yard, along the path to the
/// farmhouse and through the open front door; the last marker waits in the hall.
/// </summary>
public static class Level09
{
    /// <summary>The markers in order: down from the gate, past the trees, along the house path, the door step, the hall.</summary>
    public static readonly Vector3[] Route =
    [
        new(-2f, 0f, 34f), new(-6f, 0f, 25f), new(-13f, 0f, 21f), new(-19.5f, 0f, FrontDoor.Z), Hall,
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Gate + new Vector3(0f, 0f, -3f), 180f);
        kit.SweepBetween(Gate + new Vector3(6f, 8f, -2f), Route[1], Route[0] + new Vector3(3f, 4f, 2f), 3.5f);
        var steps = new DirectionCheckpoint[Route.Length];
        for (var i = 0; i < Route.Length; i++)
            steps[i] = kit.Checkpoint(i == Route.Length - 1 ? "Into the hall" : $"Marker {i + 1}", Route[i], 1.7f);
        LevelKit.Chain(steps);
    }
}

/*
 * Builds the level by spawning the player in the meadow and turning one array of points into
 * checkpoints, linked in array order.
 */
using System.Numerics;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 21: the chick follows the glowing checkpoints from the meadow, through the gate, back home to the coop.</summary>
public static class Level21
{
    /// <summary>
    /// Build also passes the second point to the opening sweep, so inserting or reordering points
    /// changes that too.
    /// </summary>
    public static readonly Vector3[] Route =
    [
        Meadow + new Vector3(-2f, 0f, -7f),
        Gate + new Vector3(0f, 0f, 1.5f),
        new(-4f, 0f, 34f),
        new(4f, 0f, 25f),
        new(6.5f, 0f, 9f),
        Nest + new Vector3(0f, 0f, -2.4f),
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Meadow + new Vector3(0f, 0f, 2f), 180f);
        kit.SweepBetween(Meadow + new Vector3(7f, 6f, 7f), Route[1], Meadow + new Vector3(3f, 4f, 2f), 3.5f, 3);
        var steps = new Game.Objectives.DirectionCheckpoint[Route.Length];
        // With six points, i = 0 to 4 gives "Checkpoint 1" to "Checkpoint 5", and i = 5 gives
        // "Home".
        for (var i = 0; i < Route.Length; i++)
            steps[i] = kit.Checkpoint(i == Route.Length - 1 ? "Home" : $"Checkpoint {i + 1}", Route[i], 1.8f);
        LevelKit.Chain(steps);
    }
}

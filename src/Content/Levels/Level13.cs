using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 13: evening in the meadow. The hen walks home to the coop with her mate at her side; rats lie in wait along
/// the path, and a fourth creeps out when three are gone. Reaching the nest wins, and so does beating all four.
/// </summary>
public static class Level13
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Meadow + new Vector3(-2f, 0f, 0f), 180f);
        kit.SweepBetween(Meadow + new Vector3(6f, 9f, 6f), Gate, Meadow + new Vector3(2f, 5f, -4f), 3.5f);

        kit.Enemy(EnemyKind.Rat, Gate + new Vector3(-3f, 0f, -6f), yaw: 20f);
        kit.Enemy(EnemyKind.Rat, Gate + new Vector3(2f, 0f, -13f), yaw: -10f);
        kit.Enemy(EnemyKind.Rat, Gate + new Vector3(-2f, 0f, -21f), yaw: 0f);
        // The fourth listed rat waits, switched off, until one is left.
        var fourth = kit.Enemy(EnemyKind.Rat, Coop + new Vector3(6f, 0f, 6f), yaw: -135f);
        fourth.SetActive(false);

        kit.GoalZone("Home to the coop", Nest, 2f);
    }
}

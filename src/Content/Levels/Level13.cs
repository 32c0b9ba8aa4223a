using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 13: evening in the meadow. The hen walks home to the coop with her mate at her side; rats lurk beside the
/// path, and a fourth creeps out when three are gone. She has no peck here: she hurries home while the mate fights.
/// Reaching the nest wins, and so does the mate beating all four.
/// </summary>
public static class Level13
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Meadow + new Vector3(-2f, 0f, 0f), 180f);
        kit.SweepBetween(Meadow + new Vector3(6f, 9f, 6f), Gate, Meadow + new Vector3(2f, 5f, -4f), 3.5f);

        Lurker(kit.Enemy(EnemyKind.Rat, Gate + new Vector3(-9f, 0f, -7f), yaw: 90f));
        Lurker(kit.Enemy(EnemyKind.Rat, Gate + new Vector3(9f, 0f, -14f), yaw: -90f));
        Lurker(kit.Enemy(EnemyKind.Rat, Gate + new Vector3(-8f, 0f, -22f), yaw: 90f));
        // The fourth listed rat waits, switched off, until one is left.
        var fourth = Lurker(kit.Enemy(EnemyKind.Rat, Coop + new Vector3(8f, 0f, 6f), yaw: -90f));
        fourth.SetActive(false);

        kit.GoalZone("Home to the coop", Nest, 2f);
    }

    /// <summary>
    /// A rat of this walk: it notices her only when she passes close by and bites softly, so that a hen who keeps
    /// moving gets home, while one who dawdles among them is worn down.
    /// </summary>
    private static SceneObject Lurker(SceneObject rat)
    {
        rat.GetComponent<PlayerFind>()!.DetectDistance = 14;
        rat.GetComponent<EnemyAttack>()!.attackDamage = 4;
        return rat;
    }
}

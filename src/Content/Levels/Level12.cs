using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 12: the mate is out in the meadow and two foxes are closing in on him. The hen runs out through the gate to
/// fight them off; when only one is left a third fox breaks from the far hedge and comes for her.
/// </summary>
public static class Level12
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(Gate + new Vector3(0f, 0f, -5f));
        kit.SweepBetween(Gate + new Vector3(8f, 9f, 2f), Meadow, Gate + new Vector3(4f, 5f, 6f), 3.5f);

        var mate = kit.Cast.Mate.Transform;
        kit.Enemy(EnemyKind.Fox, Meadow + new Vector3(-17f, 0f, 10f), mate, yaw: 120f);
        kit.Enemy(EnemyKind.Fox, Meadow + new Vector3(18f, 0f, 10f), mate, yaw: -120f);
        // The third listed fox waits, switched off, until one is left; it hunts the hen.
        var third = kit.Enemy(EnemyKind.Fox, Meadow + new Vector3(2f, 0f, 14f), yaw: 180f);
        third.SetActive(false);
    }
}

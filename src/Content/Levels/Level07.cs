using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 7: the hen takes her three kids out by the well, and they follow her and peck beside her. Two rats come
/// up from the garden; when only one enemy is left a third, bigger threat creeps out from behind the well.
/// </summary>
public static class Level07
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var start = new Vector3(2f, 0f, 5f);
        kit.SpawnAt(start, -130f);
        kit.Kid("Kid 1", start + new Vector3(1.2f, 0f, 1.4f));
        kit.Kid("Kid 2", start + new Vector3(-1.3f, 0f, 1.2f));
        kit.Kid("Kid 3", start + new Vector3(0f, 0f, 2.4f));

        var first = kit.Enemy(EnemyKind.Rat, Garden + new Vector3(4f, 0f, 8f), yaw: 45f);
        kit.Enemy(EnemyKind.Rat, Garden + new Vector3(9f, 0f, 4f), yaw: 60f);
        // The third listed enemy waits, switched off, until one is left.
        var hidden = kit.Enemy(EnemyKind.Rat, Well + new Vector3(2f, 0f, -4f), yaw: 20f);
        hidden.SetActive(false);
        kit.SweepOver(first.Transform.Position, 14f);
    }
}

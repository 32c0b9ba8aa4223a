using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 4: four rats come out of the barn; the mate follows the hen and fights beside her.</summary>
public static class Level04
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(6f, 0f, 4f), 60f);
        var door = Barn + new Vector3(-BarnSize.X / 2f + 2f, 0f, 0f);
        kit.Enemy(EnemyKind.Rat, door + new Vector3(0f, 0f, -2f), yaw: -90f);
        kit.Enemy(EnemyKind.Rat, door + new Vector3(2f, 0f, 1.5f), yaw: -90f);
        kit.Enemy(EnemyKind.Rat, door + new Vector3(4f, 0f, -3f), yaw: -90f);
        kit.Enemy(EnemyKind.Rat, door + new Vector3(5f, 0f, 3f), yaw: -90f);
        kit.SweepOver(door, 14f);
    }
}

using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 1: three scorpions crawl into the yard after the hen; peck them all.</summary>
public static class Level01
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        var first = kit.Enemy(EnemyKind.Scorpion, new Vector3(-12f, 0f, 16f), yaw: 135f);
        kit.Enemy(EnemyKind.Scorpion, new Vector3(13f, 0f, 19f), yaw: -135f);
        kit.Enemy(EnemyKind.Scorpion, new Vector3(3f, 0f, -17f), yaw: 0f);
        kit.SweepOver(first.Transform.Position, 14f);
    }
}

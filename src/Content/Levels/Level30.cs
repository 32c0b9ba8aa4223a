using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Free mode: the whole farm is open, with both feeders, the mud pit, the mate at the hen's side and 200 health.
/// Small groups of enemies hold every corner of the farm; each group stays put until the hen comes near, and
/// clearing them all wins.
/// </summary>
public static class Level30
{
    /// <summary>How near the hen must come before a group notices her.</summary>
    public const int Notice = 13;

    /// <summary>The groups: where each stands and what it is made of.</summary>
    public static readonly (string Area, Vector3 At, EnemyKind[] Kinds)[] Groups =
    [
        ("barn", Barn + new Vector3(-9f, 0f, -3f), [EnemyKind.Rat, EnemyKind.Rat]),
        ("garden", Garden + new Vector3(0f, 0f, -1f), [EnemyKind.Snake, EnemyKind.Snake]),
        ("meadow", Meadow + new Vector3(-4f, 0f, 2f), [EnemyKind.Fox, EnemyKind.Fox, EnemyKind.Fox]),
        ("back field", BackField + new Vector3(4f, 0f, 2f), [EnemyKind.Scorpion, EnemyKind.Scorpion]),
        ("mud pit", MudPit + new Vector3(-8f, 0f, 2f), [EnemyKind.Rat, EnemyKind.Scorpion]),
        ("house", FrontDoor + new Vector3(4f, 0f, -5f), [EnemyKind.Fox, EnemyKind.Rat]),
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        kit.SweepBetween(new Vector3(14f, 16f, -14f), Coop, new Vector3(8f, 10f, -8f), 3.5f, 3);
        kit.Mud(MudPit, MudPitSize);
        foreach (var (_, at, kinds) in Groups)
        {
            for (var i = 0; i < kinds.Length; i++)
            {
                var offset = new Vector3(MathF.Cos(i * 2.1f) * 1.8f, 0f, MathF.Sin(i * 2.1f) * 1.8f);
                var enemy = kit.Enemy(kinds[i], at + offset, yaw: i * 120f);
                enemy.GetComponent<PlayerFind>()!.DetectDistance = Notice;
            }
        }
    }
}

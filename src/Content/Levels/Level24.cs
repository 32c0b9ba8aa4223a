using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 24: invaders have come to the farmhouse, two at the front door, two by the kitchen wall and a fox behind
/// the house. They only notice the hen when she comes close, so she can take them a group at a time.
/// </summary>
public static class Level24
{
    /// <summary>How near the hen must come before an invader leaves its post.</summary>
    public const int Notice = 12;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(-6f, 0f, 8f), -70f);
        var front = FrontDoor + new Vector3(3f, 0f, 0f);
        var south = House + new Vector3(-2f, 0f, -HouseSize.Z / 2f - 3f);
        var back = House + new Vector3(-HouseSize.X / 2f - 3f, 0f, 3f);
        Invader(kit, EnemyKind.Rat, front + new Vector3(0f, 0f, -1.5f), -90f);
        Invader(kit, EnemyKind.Rat, front + new Vector3(0.5f, 0f, 2f), -90f);
        Invader(kit, EnemyKind.Rat, south + new Vector3(-2f, 0f, 0f), 0f);
        Invader(kit, EnemyKind.Fox, south + new Vector3(2.5f, 0f, -1f), 0f);
        Invader(kit, EnemyKind.Fox, back, 90f);
        kit.SweepOver(front, 15f);
    }

    private static void Invader(LevelKit kit, EnemyKind kind, Vector3 at, float yaw)
    {
        var enemy = kit.Enemy(kind, at, yaw: yaw);
        enemy.GetComponent<PlayerFind>()!.DetectDistance = Notice;
    }
}

using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 20: the chick and its sibling are in the garden when three rats come for them; peck them all.</summary>
public static class Level20
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // The children play at the garden's gate; the rats come over open ground, not through its fence.
        var start = Garden + new Vector3(0f, 0f, 7f);
        kit.SpawnAt(start, 180f);
        kit.Kid("Sibling", start + new Vector3(-1.5f, 0f, 0.5f));
        // Far enough off that they arrive a little after play begins, one after another.
        var first = kit.Enemy(EnemyKind.Rat, Garden + new Vector3(-17f, 0f, 16f), yaw: 135f);
        kit.Enemy(EnemyKind.Rat, Garden + new Vector3(16f, 0f, 12f), yaw: -120f);
        kit.Enemy(EnemyKind.Rat, Garden + new Vector3(-21f, 0f, 9f), yaw: 90f);
        kit.SweepOver(Vector3.Lerp(start, first.Transform.Position, 0.35f), 17f);
    }
}

using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 1: three scorpions crawl into the yard after the hen, two together from the north and one from the south;
/// peck them all. Their stings are sharp enough that a hen who stands and waits among them loses.
/// </summary>
public static class Level01
{
    /// <summary>Damage of one sting, and seconds between stings.</summary>
    public const int StingDamage = 10;

    public const float StingWait = 1.5f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        var first = kit.Enemy(EnemyKind.Scorpion, new Vector3(-9f, 0f, 17f), yaw: 150f);
        var second = kit.Enemy(EnemyKind.Scorpion, new Vector3(-5f, 0f, 19f), yaw: 165f);
        var third = kit.Enemy(EnemyKind.Scorpion, new Vector3(4f, 0f, -22f), yaw: 0f);
        foreach (var scorpion in new[] { first, second, third })
        {
            var sting = scorpion.GetComponent<EnemyAttack>()!;
            sting.attackDamage = StingDamage;
            sting.attackwait = StingWait;
        }
        // From the south-west, clear of the coop's roof, toward the two scorpions behind it.
        var focus = first.Transform.Position + new Vector3(2f, 0f, 1f);
        kit.SweepBetween(focus + new Vector3(-7f, 8f, -12f), focus, focus + new Vector3(-4f, 5f, -7f));
    }
}

using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 28: the birthday party again, and five enemies come for the kids, three from the south and two a little
/// later from the barn. The mate follows the hen and fights with her. They are the farm's toughest crowd: the mate and
/// the kids cannot beat them on their own, so the hen has to peck too.
/// </summary>
public static class Level28
{
    /// <summary>Health of each party crasher (the farm's enemies have 100 elsewhere).</summary>
    public const float CrasherHealth = 150f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(PartyLawn + new Vector3(-6f, 0f, 2f), 120f);
        Level27.Decorate(kit);
        var kids = new[]
        {
            kit.Kid("Kid 1", PartyLawn + new Vector3(1.4f, 0f, -2f)).Transform,
            kit.Kid("Kid 2", PartyLawn + new Vector3(-1.4f, 0f, -2f)).Transform,
            kit.Kid("Kid 3", PartyLawn + new Vector3(0f, 0f, -3f)).Transform,
        };

        // Each enemy makes for a kid; far enough off to arrive after play begins.
        var south = PartyLawn + new Vector3(-11f, 0f, -19f);
        var barnSide = Feeder1 + new Vector3(1f, 0f, 1f);
        SceneObject[] crashers =
        [
            kit.Enemy(EnemyKind.Rat, south, kids[0], yaw: -10f),
            kit.Enemy(EnemyKind.Rat, south + new Vector3(2f, 0f, -2f), kids[1], yaw: -10f),
            kit.Enemy(EnemyKind.Fox, south + new Vector3(-2f, 0f, -3f), kids[2], yaw: 0f),
            kit.Enemy(EnemyKind.Fox, barnSide, kids[0], yaw: 200f),
            kit.Enemy(EnemyKind.Fox, barnSide + new Vector3(2f, 0f, 1.5f), kids[1], yaw: 200f),
        ];
        foreach (var crasher in crashers)
        {
            var health = crasher.GetComponent<HealthBehaviour>()!;
            health.health = health.maxhealth = CrasherHealth;
        }
        var first = crashers[0];
        kit.SweepOver(first.Transform.Position, 15f);
    }
}

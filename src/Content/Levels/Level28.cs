using System.Numerics;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 28: the birthday party again, and five enemies come for the kids, three from the south and two a little
/// later from the barn. The mate follows the hen and fights with her.
/// </summary>
public static class Level28
{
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
        var first = kit.Enemy(EnemyKind.Rat, south, kids[0], yaw: -10f);
        kit.Enemy(EnemyKind.Rat, south + new Vector3(2f, 0f, -2f), kids[1], yaw: -10f);
        kit.Enemy(EnemyKind.Fox, south + new Vector3(-2f, 0f, -3f), kids[2], yaw: 0f);
        var barnSide = Feeder1 + new Vector3(1f, 0f, 1f);
        kit.Enemy(EnemyKind.Fox, barnSide, kids[0], yaw: 200f);
        kit.Enemy(EnemyKind.Fox, barnSide + new Vector3(2f, 0f, 1.5f), kids[1], yaw: 200f);
        kit.SweepOver(first.Transform.Position, 15f);
    }
}

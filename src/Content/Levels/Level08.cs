using System.Numerics;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 8: the chick plays among its toys on the lawn (balls, balloons, bunting) when three snakes slither in from
/// the pond and the fields; it pecks them away by itself.
/// </summary>
public static class Level08
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var play = PartyLawn + new Vector3(-3f, 0f, 1f);
        kit.SpawnAt(play, 150f);

        var toys = kit.Content.CreateChild("Toys");
        kit.Prop(Props.Ball, play + new Vector3(1.8f, 0f, -1.2f), 0f, 1f, toys);
        kit.Prop(Props.Ball, play + new Vector3(-2.2f, 0f, 0.6f), 40f, 0.8f, toys);
        kit.Prop(Props.Balloons, play + new Vector3(3.5f, 0f, 2.5f), 20f, 1.6f, toys);
        kit.Prop(Props.Bunting, play + new Vector3(0f, 0f, 4f), 0f, 1.8f, toys);
        kit.Prop(Props.Rug, play + new Vector3(0f, 0f, 0.5f), 10f, 1f, toys);

        kit.Enemy(EnemyKind.Snake, Pond + new Vector3(-7f, 0f, 3f), yaw: -20f);
        kit.Enemy(EnemyKind.Snake, play + new Vector3(14f, 0f, 4f), yaw: -100f);
        kit.Enemy(EnemyKind.Snake, play + new Vector3(-6f, 0f, -12f), yaw: 20f);
        kit.SweepOver(play, 17f);
    }
}

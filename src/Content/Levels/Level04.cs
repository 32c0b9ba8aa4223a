using System.Numerics;
using CoopFamily.Content.Prefabs;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 4: four rats wait in the barn door and rush out at the hen when she comes near, two from the front and two
/// from deeper in; the mate follows her and fights beside her.
/// </summary>
public static class Level04
{
    /// <summary>Damage of one bite, and seconds between bites.</summary>
    public const int BiteDamage = 10;

    public const float BiteWait = 1.1f;

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(6f, 0f, 4f), 60f);
        var door = Barn + new Vector3(-BarnSize.X / 2f + 2f, 0f, 0f);
        SceneObject[] rats =
        [
            kit.Enemy(EnemyKind.Rat, door + new Vector3(0f, 0f, -2f), yaw: -90f),
            kit.Enemy(EnemyKind.Rat, door + new Vector3(2f, 0f, 1.5f), yaw: -90f),
            kit.Enemy(EnemyKind.Rat, door + new Vector3(4f, 0f, -3f), yaw: -90f),
            kit.Enemy(EnemyKind.Rat, door + new Vector3(5f, 0f, 3f), yaw: -90f),
        ];
        foreach (var rat in rats)
        {
            var bite = rat.GetComponent<EnemyAttack>()!;
            bite.attackDamage = BiteDamage;
            bite.attackwait = BiteWait;
        }
        // From the yard, in through the barn's open door at the rats (over the roof, the roof would fill the view).
        kit.SweepBetween(new Vector3(12f, 5f, door.Z), door + new Vector3(0f, 0.5f, 0f), new Vector3(17f, 3f, door.Z));
    }
}

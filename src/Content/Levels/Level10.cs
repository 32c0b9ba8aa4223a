using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 10: the chick slips in through the open front door, crosses the hall into the kitchen, takes the bread from
/// the table in its beak and carries it out to the yard. Bowls of grain stand on the kitchen floor: bump one and it
/// tips over and spills.
/// </summary>
public static class Level10
{
    /// <summary>In the hall, in front of the doorway to the kitchen.</summary>
    public static readonly Vector3 KitchenDoor = new(House.X, 0f, House.Z - 1.2f);

    /// <summary>Where the chick stands to reach the bread, on the near side of the kitchen table.</summary>
    public static readonly Vector3 ByTheTable = new(Kitchen.X + 2f, 0f, Kitchen.Z + 1.2f);

    /// <summary>Where the bread is put down in the yard, by the trough.</summary>
    public static readonly Vector3 DropPlace = new(-7f, 0f, 9f);

    /// <summary>The bowls of grain on the kitchen floor.</summary>
    public static readonly Vector3[] Bowls = [Kitchen + new Vector3(3.7f, 0f, 2f), Kitchen + new Vector3(-1.8f, 0f, 2.3f), Kitchen + new Vector3(5.5f, 0f, -2.2f)];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(-12f, 0f, 15f), -75f);
        kit.SweepBetween(FrontDoor + new Vector3(9f, 7f, -7f), FrontDoor, FrontDoor + new Vector3(5f, 4f, -4f), 3.5f);

        var bread = kit.Prop(Props.Bread, new Vector3(Kitchen.X + 2f, 1.0f, Kitchen.Z - 0.3f), 80f, 1.3f);
        var carried = kit.Carried(Props.Bread, "Carried bread", 0.42f, 0.8f);
        var dropped = kit.Prop(Props.Bread, DropPlace + new Vector3(0f, 0f, 0.9f), 20f, 1.3f);
        dropped.SetActive(false);
        for (var i = 0; i < Bowls.Length; i++)
            kit.LooseProp($"Bowl {i + 1}", Props.Bowl, Bowls[i], new Vector3(0.6f, 0.3f, 0.6f), Props.Corn, scale: 1.5f, yaw: i * 50f);

        var door = kit.Checkpoint("In through the door", FrontDoor + new Vector3(-1.4f, 0f, 0f), 1.4f);
        var hall = kit.Checkpoint("Across the hall", KitchenDoor, 1.4f);
        var pick = kit.ActionCheckpoint("Take the bread", ByTheTable, ClipNames.PickUp, Sounds.Cheep);
        pick.OnObject = carried;
        pick.OffItems = [bread];
        var drop = kit.ActionCheckpoint("Put it down in the yard", DropPlace, ClipNames.Drop, Sounds.Cheep);
        drop.OnObject = dropped;
        drop.OffItems = [carried];
        LevelKit.Chain(door, hall, pick, drop);
    }
}

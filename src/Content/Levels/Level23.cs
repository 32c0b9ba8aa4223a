using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using CoopFamily.Content.Prefabs;
using CoopFamily.Platform.Scenes;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 23: the house is open. The hen takes bread from the kitchen table out to the kids on the party lawn; as she
/// drops it four foxes come out from behind the pond for the kids, and she must see them off.
/// </summary>
public static class Level23
{
    /// <summary>The bread on the kitchen table, and where the hen stands to reach it (the table's near side).</summary>
    public static readonly Vector3 Bread = Kitchen + new Vector3(2f, 1f, -0.4f);
    public static readonly Vector3 BreadPick = Kitchen + new Vector3(2f, 0f, 1.2f);
    public static readonly Vector3 Drop = PartyLawn + new Vector3(-2f, 0f, 0f);

    private static readonly Vector3[] KidSpots = [PartyLawn + new Vector3(-0.5f, 0f, 1.5f), PartyLawn + new Vector3(0.8f, 0f, -0.6f), PartyLawn + new Vector3(-1.2f, 0f, -1.8f)];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, -70f);
        kit.SweepBetween(FrontDoor + new Vector3(14f, 8f, -9f), Kitchen, FrontDoor + new Vector3(8f, 5f, -5f), 3.5f, 3);

        var bread = kit.Prop(Props.Bread, Bread, 30f, 1.4f);
        var carried = kit.Carried(Props.Bread, "Carried bread", scale: 1f);
        var dropped = kit.Prop(Props.Bread, Drop + new Vector3(0.6f, 0f, 0f), 0f, 1.4f);
        dropped.SetActive(false);

        // The kids wait on the lawn; once the bread is down they gather round the hen and help her fight.
        var waiting = kit.Content.CreateChild("Kids waiting");
        for (var i = 0; i < KidSpots.Length; i++) kit.StandingKid(waiting, $"Waiting kid {i + 1}", KidSpots[i], -90f);
        var helping = kit.Content.CreateChild("Kids helping");
        var kids = new SceneObject[KidSpots.Length];
        for (var i = 0; i < KidSpots.Length; i++) kids[i] = Creatures.Kid(helping, $"Kid {i + 1}", KidSpots[i], kit.Played);
        helping.SetActive(false);

        // Three foxes make for a kid each, the fourth for the hen.
        var foxes = kit.Content.CreateChild("Foxes");
        var den = Pond + new Vector3(-9f, 0f, -2f); // on the bank, clear of the water
        kit.Enemy(EnemyKind.Fox, den, kids[0].Transform).SetParent(foxes);
        kit.Enemy(EnemyKind.Fox, den + new Vector3(2f, 0f, -1.5f), kids[1].Transform).SetParent(foxes);
        kit.Enemy(EnemyKind.Fox, den + new Vector3(-2f, 0f, -2f), kids[2].Transform).SetParent(foxes);
        kit.Enemy(EnemyKind.Fox, den + new Vector3(0.5f, 0f, -4f)).SetParent(foxes);
        foxes.SetActive(false);

        var pick = kit.ActionCheckpoint("Take the bread", BreadPick, ClipNames.PickUp, Sounds.Peck);
        pick.OnObject = carried;
        pick.OffItems = [bread];
        var drop = kit.ActionCheckpoint("Bring it to the kids", Drop, ClipNames.Drop, Sounds.Cheep);
        drop.OnObject = dropped;
        drop.OnItems = [helping];
        drop.OffItems = [carried, waiting];
        pick.NextParticle = drop.Object;
        pick.Object.SetActive(true);
        drop.NextParticle = foxes;
    }
}

using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Guidance;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 2: two worms wriggle in the garden. The hen picks each one up (she carries them in her beak) and drops
/// them in the nest for the family.
/// </summary>
public static class Level02
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 200f);
        kit.SweepOver(Garden, 14f);

        var wormA = kit.Prop(Props.Worm, Garden + new Vector3(-3.5f, 0f, 1f), 40f, 1.8f);
        var wormB = kit.Prop(Props.Worm, Garden + new Vector3(3.5f, 0f, -2f), -60f, 1.8f);

        // The worm in her beak: part of the hen, shown from the first pick until the drop.
        var carried = Props.Worm.AddTo(kit.Cast.Hen);
        carried.Name = "Carried worm";
        carried.Transform.LocalPosition = new Vector3(0f, 0.78f, 0.42f);
        carried.Transform.LocalScale = new Vector3(1.2f);
        carried.SetActive(false);

        var inNest = kit.Content.CreateChild("Worms in the nest");
        kit.Prop(Props.Worm, Nest + new Vector3(-0.25f, 0.15f, 0.1f), 10f, 1.5f, inNest);
        kit.Prop(Props.Worm, Nest + new Vector3(0.25f, 0.15f, -0.1f), 120f, 1.5f, inNest);
        inNest.SetActive(false);

        var pickA = kit.ActionCheckpoint("Pick the first worm", wormA.Transform.Position, ClipNames.PickUp, Sounds.Peck);
        pickA.OnObject = carried;
        pickA.OffItems = [wormA];
        var pickB = kit.ActionCheckpoint("Pick the second worm", wormB.Transform.Position, ClipNames.PickUp, Sounds.Peck);
        pickB.OnObject = carried;
        pickB.OffItems = [wormB];
        var drop = kit.ActionCheckpoint("Drop them in the nest", Nest + new Vector3(0f, 0f, -1.2f), ClipNames.Drop, Sounds.Cheep);
        drop.OnObject = inNest;
        drop.OffItems = [carried];
        LevelKit.Chain(pickA, pickB, drop);
        // The count is of the worms she has picked; the nest is the last step after them.
        var worms = kit.Content.AddComponent<ChainSteps>();
        worms.Steps = [pickA, pickB];
        worms.Caption = "Worms";
        worms.Counter = kit.Hud.Steps;
    }
}

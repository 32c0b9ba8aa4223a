using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using CoopFamily.Game.Objectives;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 18, hide and seek: four kids hide by the well, behind the house, in the barn and in the bushes by the party
/// lawn. The hen searches each hiding place in turn and the kid pops out; finding the fourth ends the game.
/// </summary>
public static class Level18
{
    /// <summary>The hiding places, in the order the hen searches them.</summary>
    public static readonly Vector3[] HidingPlaces =
    [
        Well + new Vector3(0f, 0f, -2.2f),
        House + new Vector3(-HouseSize.X / 2f - 1.8f, 0f, 2f),
        Barn + new Vector3(-BarnSize.X / 2f + 3f, 0f, 1f),
        PartyLawn + new Vector3(3f, 0f, -7f),
    ];

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn, 200f);
        kit.SweepOver(HidingPlaces[0], 13f);

        // The well to hide behind, and bushes to hide in: by the lawn, behind the house and beside the well.
        kit.Prop(Props.Well, Well, 0f, 1f);
        kit.Prop(Props.Bushes[0], Well + new Vector3(1.6f, 0f, 0.4f), 40f, 1.1f);
        kit.Prop(Props.Bushes[0], HidingPlaces[3] + new Vector3(0.6f, 0f, -1.2f), 20f, 1.3f);
        kit.Prop(Props.Bushes[1], HidingPlaces[3] + new Vector3(-1f, 0f, -1f), 70f, 1.2f);
        kit.Prop(Props.Bushes[1], HidingPlaces[1] + new Vector3(-1.2f, 0f, 0.6f), 0f, 1.2f);

        var steps = new DirectionCheckpoint[HidingPlaces.Length];
        for (var i = 0; i < HidingPlaces.Length; i++)
        {
            var kid = kit.StandingKid(kit.Content, $"Hidden kid {i + 1}", HidingPlaces[i] + new Vector3(0.4f, 0f, -1.1f), 180f);
            kid.SetActive(false);
            var search = kit.ActionCheckpoint($"Search hiding place {i + 1}", HidingPlaces[i], ClipNames.Search, Sounds.Cheep);
            search.bush = true;
            search.OnObject = kid;
            steps[i] = search;
        }
        LevelKit.Chain(steps);
    }
}

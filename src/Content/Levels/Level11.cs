using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Props;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 11: a round of the yard. The hen eats at the feeder, drinks at the trough and goes back to the coop. Sacks
/// of grain lean by the feeder and burst when she barges into them; a bucket by the trough slops its water out.
/// </summary>
public static class Level11
{
    /// <summary>The grain sacks between the hen's start and the feeder.</summary>
    public static readonly Vector3[] Sacks = [Feeder0 + new Vector3(2.2f, 0f, -1.8f), Feeder0 + new Vector3(-2.4f, 0f, -2.6f)];

    /// <summary>The bucket beside the trough.</summary>
    public static readonly Vector3 Bucket = Trough + new Vector3(2.4f, 0f, -1.2f);

    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(new Vector3(9f, 0f, -5f), -20f);
        kit.SweepOver(Feeder0, 12f);

        for (var i = 0; i < Sacks.Length; i++)
            kit.LooseProp($"Grain sack {i + 1}", Props.GrainSack, Sacks[i], new Vector3(0.7f, 0.8f, 0.7f), Props.Corn, yaw: 30f + i * 70f);
        kit.LooseProp("Bucket", Props.Bucket, Bucket, new Vector3(0.5f, 0.5f, 0.5f), clears: true, scale: 1.4f);

        var eat = kit.ActionCheckpoint("Eat at the feeder", Feeder0 + new Vector3(0f, 0f, -1.6f), ClipNames.Eat, Sounds.Eat);
        kit.EatenAt(eat, kit.FeederFood(0));
        var drink = kit.ActionCheckpoint("Drink at the trough", Trough + new Vector3(0f, 0f, -1.4f), ClipNames.Drink, Sounds.Drink);
        var home = kit.Checkpoint("Back to the coop", Nest + new Vector3(0f, 0f, 0.4f), 1.8f);
        LevelKit.Chain(eat, drink, home);
    }
}

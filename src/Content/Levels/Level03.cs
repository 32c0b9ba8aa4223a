using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>Level 3: the front door is open. The hen eats from a bowl of grain by the yard, then finds her mate waiting in the living room.</summary>
public static class Level03
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(HenSpawn);
        kit.SweepOver(Feeder0, 12f);
        var eat = kit.ActionCheckpoint("Eat at the feeder", Feeder0 + new Vector3(0f, 0f, -1.6f), ClipNames.Eat, Sounds.Eat);
        kit.EatenAt(eat, kit.FoodAt(Feeder0)); // this level keeps the feeders hidden: the hen eats from a bowl of her own
        var goal = kit.GoalZone("Find the mate", LivingRoom + new Vector3(-1f, 0f, 0f), 2.2f);
        goal.Object.SetActive(false);
        eat.NextParticle = goal.Object;
        eat.Object.SetActive(true);
    }
}

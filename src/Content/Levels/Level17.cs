using System.Numerics;
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Art.Clips;
using static CoopFamily.Content.World.FarmLayout;

namespace CoopFamily.Content.Levels;

/// <summary>
/// Level 17: the kids have played all afternoon on the lawn, where the mate watches over them. The hen walks the
/// three of them home to the coop, then has her own supper at the feeder.
/// </summary>
public static class Level17
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var start = PartyLawn + new Vector3(-2f, 0f, -2f);
        kit.SpawnAt(start, -80f);
        kit.Kid("Kid 1", start + new Vector3(1.5f, 0f, 1f));
        kit.Kid("Kid 2", start + new Vector3(1.8f, 0f, -1.2f));
        kit.Kid("Kid 3", start + new Vector3(3f, 0f, 0.2f));
        kit.SweepBetween(start + new Vector3(4f, 7f, -9f), Vector3.Lerp(start, Nest, 0.5f), start + new Vector3(1f, 4f, -5f), 3.5f);

        var home = kit.Checkpoint("Home to the coop", Nest, 1.8f);
        var eat = kit.ActionCheckpoint("Eat at the feeder", Feeder0 + new Vector3(0f, 0f, 1.6f), ClipNames.Eat, Sounds.Eat);
        kit.EatenAt(eat, kit.FeederFood(0));
        LevelKit.Chain(home, eat);
    }
}

using CoopFamily.Content.World;

namespace CoopFamily.Content.Levels;

/// <summary>Level 2.</summary>
public static class Level02
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(FarmLayout.HenSpawn);
        kit.SweepOver(FarmLayout.Coop);
    }
}

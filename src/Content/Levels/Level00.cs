using CoopFamily.Content.World;

namespace CoopFamily.Content.Levels;

/// <summary>Level 0.</summary>
public static class Level00
{
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        kit.SpawnAt(FarmLayout.HenSpawn);
        kit.SweepOver(FarmLayout.Coop);
    }
}

using CoopFamily.Content.World;

namespace CoopFamily.Content.Levels;

/// <summary>The content of every level, by level identifier: each fills its kit's content object.</summary>
public static class LevelContents
{
    private static readonly Dictionary<int, Action<LevelKit>> Builders = new()
    {
        [0] = Level00.Build,
        [1] = Level01.Build,
        [2] = Level02.Build,
        [3] = Level03.Build,
        [4] = Level04.Build,
        [5] = Level05.Build,
        [6] = Level06.Build,
        [7] = Level07.Build,
        [8] = Level08.Build,
        [9] = Level09.Build,
        [10] = Level10.Build,
        [11] = Level11.Build,
        [12] = Level12.Build,
        [13] = Level13.Build,
        [14] = Level14.Build,
        [15] = Level15.Build,
        [16] = Level16.Build,
        [17] = Level17.Build,
        [18] = Level18.Build,
        [19] = Level19.Build,
        [20] = Level20.Build,
        [21] = Level21.Build,
        [22] = Level22.Build,
        [23] = Level23.Build,
        [24] = Level24.Build,
        [25] = Level25.Build,
        [26] = Level26.Build,
        [27] = Level27.Build,
        [28] = Level28.Build,
        [29] = Level29.Build,
        [30] = Level30.Build,
    };

    /// <summary>True when the level has content of its own (the others hold only their spawn point and sweep).</summary>
    public static bool IsBuilt(int id) => Builders.ContainsKey(id);

    /// <summary>Fills the kit's level: its own builder, or the spawn point and a sweep over the yard.</summary>
    public static void Build(LevelKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        if (Builders.TryGetValue(kit.Id, out var build))
        {
            build(kit);
            LevelSteps.Wire(kit);
            return;
        }
        kit.SpawnAt(FarmLayout.HenSpawn);
        kit.SweepOver(FarmLayout.Coop);
    }
}

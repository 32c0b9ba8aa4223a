namespace CoopFamily.Bot;

/// <summary>Limits of an autoplay session.</summary>
public sealed class AutoplayOptions
{
    /// <summary>Seconds of game time a level may take before it counts as lost ("time").</summary>
    public double TimeLimit { get; set; } = 240;

    /// <summary>Real seconds a level may take in all (dialogs, a paused game) before it counts as lost ("stalled").</summary>
    public double StallLimit { get; set; } = 900;

    /// <summary>Real seconds the game scene may take to come up before the level counts as lost ("load").</summary>
    public double LoadLimit { get; set; } = 60;

    /// <summary>Who plays.</summary>
    public Skill Skill { get; set; } = Skill.Expert;

    /// <summary>
    /// The seeds of the novice's habits: the whole list of levels is played once per seed, in order. Null plays it
    /// once, the novice with seed 1.
    /// </summary>
    public IReadOnlyList<int>? Seeds { get; set; }
}

namespace CoopFamily.Game.Level;

/// <summary>How often the player has failed each level in this run of the game; kept in memory only, as a world service.</summary>
public sealed class FailureTally
{
    private readonly Dictionary<int, int> failures = [];

    /// <summary>Counts one more failure of <paramref name="level"/> and returns how many there have been.</summary>
    public int Add(int level)
    {
        failures.TryGetValue(level, out var count);
        failures[level] = ++count;
        return count;
    }

    /// <summary>The failures of <paramref name="level"/> so far.</summary>
    public int Of(int level) => failures.GetValueOrDefault(level);
}

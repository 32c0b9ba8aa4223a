using System.Globalization;

namespace CoopFamily.Bot;

/// <summary>How one level went: won, or lost with a reason, after so many seconds of game time; by which player.</summary>
public sealed record LevelResult(int Level, bool Won, string? Reason, double Seconds, Skill Skill = Skill.Expert, int? Seed = null)
{
    /// <summary>
    /// "level N: won in S s" or "level N: lost (reason) in S s", followed by " (skill, seed K)" for a novice or idle
    /// player or a seeded run.
    /// </summary>
    public override string ToString()
    {
        var seconds = Seconds.ToString("0.0", CultureInfo.InvariantCulture);
        var line = Won ? $"level {Level}: won in {seconds} s" : $"level {Level}: lost ({Reason}) in {seconds} s";
        if (Skill == Skill.Expert && Seed is null) return line;
        var who = Skill.ToString().ToLowerInvariant();
        return Seed is { } seed ? $"{line} ({who}, seed {seed})" : $"{line} ({who})";
    }
}

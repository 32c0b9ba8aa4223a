using System.Globalization;
using System.Text;

namespace CoopFamily.Bot;

/// <summary>
/// The summary of a run over many seeds, one row per level: how many of its runs were won and the median game time
/// of the wins. Printed as a Markdown table, so it reads well as it is and can be pasted or parsed.
/// </summary>
public static class SeedTable
{
    public static string Format(IReadOnlyList<LevelResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var skill = results.Count > 0 ? results[0].Skill.ToString().ToLowerInvariant() : "expert";
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"| level | {skill} wins | median s |");
        text.AppendLine("|---:|---:|---:|");
        foreach (var level in results.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var wins = level.Where(r => r.Won).Select(r => r.Seconds).ToList();
            var median = Median(wins) is { } m ? m.ToString("0.0", CultureInfo.InvariantCulture) : "-";
            text.AppendLine(CultureInfo.InvariantCulture, $"| {level.Key} | {wins.Count}/{level.Count()} | {median} |");
        }
        return text.ToString();
    }

    /// <summary>The median of <paramref name="values"/> (the mean of the middle two for an even count), or null for none.</summary>
    public static double? Median(IReadOnlyList<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0) return null;
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}

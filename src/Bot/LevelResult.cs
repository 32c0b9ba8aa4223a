using System.Globalization;

namespace CoopFamily.Bot;

/// <summary>How one level went: won, or lost with a reason, after so many seconds of game time.</summary>
public sealed record LevelResult(int Level, bool Won, string? Reason, double Seconds)
{
    /// <summary>"level N: won in S s" or "level N: lost (reason) in S s".</summary>
    public override string ToString()
    {
        var seconds = Seconds.ToString("0.0", CultureInfo.InvariantCulture);
        return Won ? $"level {Level}: won in {seconds} s" : $"level {Level}: lost ({Reason}) in {seconds} s";
    }
}

using System.Globalization;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Game.Stars;

/// <summary>
/// The stars and the best time of each story level, kept in the saved-state store under keys of their own:
/// "Stars.N" (an integer 1–3, absent until the level is first won) and "Best.N" (a float, seconds of play). An older
/// saved game without them reads as no stars yet; a build that does not know them simply never reads them.
/// </summary>
public static class LevelRecords
{
    /// <summary>Story levels 0–29 earn stars; free mode keeps no record here.</summary>
    public const int StoryLevels = 30;

    /// <summary>Every story level won with three stars.</summary>
    public const int MostStars = StoryLevels * StarRating.Most;

    private static readonly string[] StarKeys = Keys("Stars.");
    private static readonly string[] BestKeys = Keys("Best.");

    /// <summary>The key of level <paramref name="id"/>'s stars.</summary>
    public static string StarsKey(int id) => StarKeys[id];

    /// <summary>The key of level <paramref name="id"/>'s best time.</summary>
    public static string BestKey(int id) => BestKeys[id];

    /// <summary>True for the levels that keep a record.</summary>
    public static bool Keeps(int id) => id >= 0 && id < StoryLevels;

    /// <summary>The most stars level <paramref name="id"/> ever earned: 0 before its first win, never more than three.</summary>
    public static int StarsOf(IPreferenceStore store, int id)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Keeps(id) ? Math.Clamp(store.GetInt(StarKeys[id]), 0, StarRating.Most) : 0;
    }

    /// <summary>The best time of level <paramref name="id"/> in seconds, or null before its first win.</summary>
    public static float? BestOf(IPreferenceStore store, int id)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!Keeps(id) || !store.HasKey(BestKeys[id])) return null;
        var best = store.GetFloat(BestKeys[id]);
        return float.IsFinite(best) && best > 0f ? best : null;
    }

    /// <summary>All the stars earned over the story levels.</summary>
    public static int TotalStars(IPreferenceStore store)
    {
        var total = 0;
        for (var id = 0; id < StoryLevels; id++) total += StarsOf(store, id);
        return total;
    }

    /// <summary>
    /// Records a win of level <paramref name="id"/>: the stars rise to <paramref name="stars"/> when that is more than
    /// before, the best time falls to <paramref name="seconds"/> when that is quicker. True when it is a new best, a
    /// level's first win included; false for a level that keeps no record.
    /// </summary>
    public static bool Record(IPreferenceStore store, int id, int stars, float seconds)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!Keeps(id)) return false;
        if (stars > StarsOf(store, id)) store.SetInt(StarKeys[id], Math.Clamp(stars, 0, StarRating.Most));
        if (!float.IsFinite(seconds) || seconds < 0f) return false;
        if (BestOf(store, id) is { } best && best <= seconds) return false;
        store.SetFloat(BestKeys[id], seconds);
        return true;
    }

    /// <summary>A time as the player reads it: "1:23" (minutes and whole seconds, rounded up so a best is never flattered).</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)Math.Ceiling(Math.Max(0f, seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    private static string[] Keys(string prefix)
    {
        var keys = new string[StoryLevels];
        for (var id = 0; id < StoryLevels; id++) keys[id] = prefix + id.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}

namespace CoopFamily.Game.Stars;

/// <summary>
/// The stars a win earns: one for the win; one for finishing with at least half of the health (in a level without
/// fights, where health never moves, for finishing within half as long again as the par time); one for finishing
/// under the par time.
/// </summary>
public static class StarRating
{
    /// <summary>The most stars a level can earn.</summary>
    public const int Most = 3;

    /// <summary>The share of the health to keep for the second star in a fight.</summary>
    public const float HealthShare = 0.5f;

    /// <summary>In a level without fights the second star is for a time under this many par times.</summary>
    public const float EasyParFactor = 1.5f;

    /// <param name="fights">True in a level where the hen can be hurt.</param>
    /// <param name="healthShare">Her health at the win over her full health (0–1).</param>
    /// <param name="seconds">Play time from "Let's go!" to the win.</param>
    /// <param name="par">The level's par time in seconds.</param>
    public static int For(bool fights, float healthShare, float seconds, float par)
    {
        var stars = 1;
        var second = fights ? healthShare >= HealthShare : seconds < par * EasyParFactor;
        if (second) stars++;
        if (seconds < par) stars++;
        return stars;
    }
}

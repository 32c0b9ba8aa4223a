namespace CoopFamily.Game.Stars;

/// <summary>
/// The par time of each story level, in seconds of play: the median time of the level bot at its novice skill over
/// five seeds, rounded up to the whole second. Made with
/// <c>CoopFamily --headless --autoplay --skill novice --seeds 1-5 --levels 0-29</c>, whose table gives the wins and the
/// median time of the wins (noted beside each row). The bot counts from the scene's start, opening sweep included,
/// while a player's time starts at "Let's go!": the par leaves a person those few seconds to spare.
/// </summary>
public static class ParTimes
{
    private static readonly float[] Seconds =
    [
        31f, // 0: median 30.1 s, won 5/5
        15f, // 1: median 14.3 s, won 5/5
        24f, // 2: median 23.8 s, won 5/5
        19f, // 3: median 18.4 s, won 5/5
        19f, // 4: median 18.3 s, won 5/5
        17f, // 5: median 16.8 s, won 5/5
        17f, // 6: median 16.9 s, won 5/5
        14f, // 7: median 13.2 s, won 5/5
        28f, // 8: median 27.5 s, won 4/5
        13f, // 9: median 12.8 s, won 5/5
        21f, // 10: median 20.7 s, won 5/5
        17f, // 11: median 16.6 s, won 5/5
        17f, // 12: median 16.8 s, won 5/5
        29f, // 13: median 28.8 s, won 5/5
        17f, // 14: median 16.1 s, won 5/5
        18f, // 15: median 17.9 s, won 5/5
        19f, // 16: median 18.9 s, won 5/5
        12f, // 17: median 11.8 s, won 5/5
        45f, // 18: median 44.7 s, won 5/5
        17f, // 19: median 16.9 s, won 4/5
        17f, // 20: median 16.3 s, won 4/5
        17f, // 21: median 16.8 s, won 5/5
        75f, // 22: median 74.8 s, won 5/5
        40f, // 23: median 40.0 s, won 5/5
        27f, // 24: median 26.6 s, won 5/5
        16f, // 25: median 15.8 s, won 5/5
        28f, // 26: median 27.5 s, won 5/5
        17f, // 27: median 16.4 s, won 5/5
        23f, // 28: median 22.9 s, won 5/5
        19f, // 29: median 18.1 s, won 5/5
    ];

    /// <summary>The par time of story level <paramref name="id"/>; null for free mode and identifiers outside 0–29.</summary>
    public static float? Of(int id) => id >= 0 && id < Seconds.Length ? Seconds[id] : null;
}

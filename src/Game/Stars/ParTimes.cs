namespace CoopFamily.Game.Stars;

/// <summary>
/// The par time of each story level, in seconds of play.
/// <para>Made from the level bot's times at its expert skill, measured headless with
/// <c>CoopFamily --headless --autoplay --levels 0-29</c> (its "level N: won in S s" lines, which count from the
/// scene's start and so include the opening sweep): par = twice the bot's time, rounded up to whole 5 s, as the
/// allowance for a person who finds the way for the first times. The bot's time is noted beside each row.</para>
/// </summary>
public static class ParTimes
{
    private static readonly float[] Seconds =
    [
        55f, // 0: bot 25.9 s (tutorial and cut scene included)
        25f, // 1: bot 10.5 s
        45f, // 2: bot 21.2 s
        35f, // 3: bot 16.4 s
        30f, // 4: bot 14.5 s
        30f, // 5: bot 14.0 s
        30f, // 6: bot 14.6 s
        25f, // 7: bot 10.7 s
        65f, // 8: bot 31.4 s
        25f, // 9: bot 11.1 s
        35f, // 10: bot 16.9 s
        30f, // 11: bot 14.8 s
        30f, // 12: bot 13.7 s
        45f, // 13: bot 21.1 s
        30f, // 14: bot 14.4 s
        35f, // 15: bot 15.6 s
        25f, // 16: bot 12.0 s
        20f, // 17: bot 9.6 s
        80f, // 18: bot 39.2 s
        35f, // 19: bot 16.2 s
        25f, // 20: bot 11.0 s
        30f, // 21: bot 14.9 s
        145f, // 22: bot 70.7 s
        65f, // 23: bot 31.9 s
        40f, // 24: bot 19.5 s
        30f, // 25: bot 14.8 s
        50f, // 26: bot 24.5 s
        35f, // 27: bot 15.3 s
        30f, // 28: bot 13.2 s
        35f, // 29: bot 17.1 s
    ];

    /// <summary>The par time of story level <paramref name="id"/>; null for free mode and identifiers outside 0–29.</summary>
    public static float? Of(int id) => id >= 0 && id < Seconds.Length ? Seconds[id] : null;
}

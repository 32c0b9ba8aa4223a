/*
 * Checks the text LevelResult.ToString gives for wins and losses, and the suffix it adds for the
 * player's skill and seed.
 */
namespace CoopFamily.Bot.Tests;

public class LevelResultTests
{
    /// <summary>
    /// Seconds are rounded to one decimal, so 42.26 reads 42.3 and 240.01 reads 240.0.
    /// </summary>
    [Theory]
    [InlineData(3, true, null, 42.26, "level 3: won in 42.3 s")]
    [InlineData(1, false, "killed", 17.0, "level 1: lost (killed) in 17.0 s")]
    [InlineData(0, false, "time", 240.01, "level 0: lost (time) in 240.0 s")]
    public void The_report_line_names_the_level_the_outcome_and_the_game_seconds(int level, bool won, string? reason, double seconds, string line) =>
        Assert.Equal(line, new LevelResult(level, won, reason, seconds).ToString());

    /// <summary>
    /// A null seed drops the seed part and leaves the skill alone.
    /// </summary>
    [Theory]
    [InlineData(Skill.Novice, 7, "level 2: won in 9.5 s (novice, seed 7)")]
    [InlineData(Skill.Idle, null, "level 2: won in 9.5 s (idle)")]
    [InlineData(Skill.Expert, 3, "level 2: won in 9.5 s (expert, seed 3)")]
    public void A_line_of_another_player_or_a_seeded_run_says_who_played(Skill skill, int? seed, string line) =>
        Assert.Equal(line, new LevelResult(2, true, null, 9.5, skill, seed).ToString());
}

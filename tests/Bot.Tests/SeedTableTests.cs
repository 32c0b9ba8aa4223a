/*
 * Checks the summary of autoplay results: the median of a set of times, and the text table that
 * counts wins per level and takes the median over won runs.
 */
namespace CoopFamily.Bot.Tests;

public class SeedTableTests
{
    [Theory]
    [InlineData(new double[] { 3 }, 3.0)]
    [InlineData(new double[] { 9, 1, 5 }, 5.0)]
    [InlineData(new double[] { 4, 1, 10, 2 }, 3.0)] // the mean of the middle two
    public void The_median_is_the_middle_time(double[] times, double median) =>
        Assert.Equal(median, SeedTable.Median(times));

    [Fact]
    public void The_table_has_a_row_per_level_with_its_wins_and_the_median_of_the_won_times_only()
    {
        // The results are out of level order on purpose, as the rows must come sorted. The lost
        // runs' 5 and 240 s would shift the medians if counted: level 0 has (30 + 40) / 2 = 35,
        // level 1 has (12 + 14) / 2 = 13, and level 2 has no win, hence the dash.
        LevelResult[] results =
        [
            new(1, true, null, 12.0, Skill.Novice, 1), new(0, true, null, 30.0, Skill.Novice, 1),
            new(1, false, "killed", 5.0, Skill.Novice, 2), new(0, true, null, 40.0, Skill.Novice, 2),
            new(1, true, null, 14.0, Skill.Novice, 3), new(0, false, "time", 240.0, Skill.Novice, 3),
            new(2, false, "time", 240.0, Skill.Novice, 1),
        ];

        var rows = SeedTable.Format(results).TrimEnd().Split('\n').Select(r => r.TrimEnd('\r')).ToArray();

        Assert.Equal("| level | novice wins | median s |", rows[0]);
        Assert.Equal(["| 0 | 2/3 | 35.0 |", "| 1 | 2/3 | 13.0 |", "| 2 | 0/1 | - |"], rows[2..]);
    }
}

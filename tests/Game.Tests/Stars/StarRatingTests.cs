using CoopFamily.Game.Stars;

namespace CoopFamily.Game.Tests.Stars;

public class StarRatingTests
{
    [Theory]
    // fights, health left, seconds, par → stars
    [InlineData(true, 1.0f, 20f, 30f, 3)]
    [InlineData(true, 0.5f, 29.9f, 30f, 3)] // exactly half the health still counts
    [InlineData(true, 0.49f, 20f, 30f, 2)]
    [InlineData(true, 0.8f, 30f, 30f, 2)] // on the par time is not under it
    [InlineData(true, 0.1f, 90f, 30f, 1)]
    [InlineData(true, 0f, 10f, 30f, 2)]
    [InlineData(false, 1.0f, 20f, 30f, 3)]
    [InlineData(false, 1.0f, 44.9f, 30f, 2)] // no fights: within half as long again as par
    [InlineData(false, 1.0f, 45f, 30f, 1)]
    [InlineData(false, 0.1f, 20f, 30f, 3)] // no fights: health does not matter
    public void A_win_earns_one_to_three_stars(bool fights, float health, float seconds, float par, int stars) =>
        Assert.Equal(stars, StarRating.For(fights, health, seconds, par));

    [Fact]
    public void Every_story_level_has_a_par_time_and_free_mode_none()
    {
        for (var id = 0; id < LevelRecords.StoryLevels; id++) Assert.True(ParTimes.Of(id) > 0f, $"level {id}");
        Assert.Null(ParTimes.Of(30));
        Assert.Null(ParTimes.Of(-1));
    }

    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.2f, "1:00")]
    [InlineData(83f, "1:23")]
    [InlineData(600.5f, "10:01")]
    public void Times_read_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, LevelRecords.Clock(seconds));
}

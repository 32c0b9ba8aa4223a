/*
 * Feeds StuckWatch made-up positions at 60 frames a second and checks when it reports a walker as
 * stuck, and how its count of strikes rises and falls back.
 */
using System.Numerics;

namespace CoopFamily.Bot.Tests;

public class StuckWatchTests
{
    [Theory]
    [InlineData(0f, true, true)]     // pushing against a wall
    [InlineData(3f, true, false)]    // walking at 3 units a second
    [InlineData(0f, false, false)]   // standing still on purpose
    public void Pushing_without_getting_anywhere_is_stuck(float speed, bool pushing, bool stuck)
    {
        var watch = new StuckWatch();
        var found = false;
        var position = Vector3.Zero;
        // These 120 frames make two seconds. A report on any one of them counts, so the results
        // are joined with |=.
        for (var frame = 0; frame < 120; frame++)
        {
            position += new Vector3(speed / 60f, 0f, 0f);
            found |= watch.Update(position, pushing, 1f / 60f);
        }
        Assert.Equal(stuck, found);
        Assert.Equal(stuck, watch.Strikes > 0);
    }

    [Fact]
    public void Progress_forgives_earlier_strikes()
    {
        var watch = new StuckWatch();
        // One second of pushing on the spot earns exactly one strike. The second loop then moves
        // 0.05 a frame, 3 units in a second, and that clears it.
        for (var frame = 0; frame < 60; frame++) watch.Update(Vector3.Zero, true, 1f / 60f);
        Assert.Equal(1, watch.Strikes);
        var position = Vector3.Zero;
        for (var frame = 0; frame < 60; frame++) watch.Update(position += new Vector3(0.05f, 0f, 0f), true, 1f / 60f);
        Assert.Equal(0, watch.Strikes);
    }
}

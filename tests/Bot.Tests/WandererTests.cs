/*
 * Checks how Wanderer picks places to search: it spreads its picks over the sectors of the grid
 * and holds on to a spot until she arrives or time runs out. Both tests use an empty grid from -40
 * to 40, where nothing limits the choice.
 */
using System.Numerics;
using CoopFamily.Bot.Navigation;

namespace CoopFamily.Bot.Tests;

public class WandererTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void She_looks_through_every_sector_before_she_goes_back_to_one(int seed)
    {
        var grid = new NavigationGrid(new Vector2(-40f, -40f), 80, 80, 1f);
        var wanderer = new Wanderer(new NoviceHabits(seed));
        var position = Vector3.Zero;
        var sectors = new List<(int, int)>();
        for (var walk = 0; walk < Wanderer.Sectors * Wanderer.Sectors - 1; walk++)
        {
            // The walk number serves as the clock, so no pick gets old enough to be given up.
            // Moving to the spot is what makes the next call choose another.
            var spot = wanderer.Next(grid, position, walk)!.Value;
            position = spot; // there
            // Sectors are 20 units wide, four to a side. The spot is shifted by 40 first so that
            // the cast cuts positive numbers: x = -5 gives 35 / 20, sector 1.
            sectors.Add(((int)((spot.X + 40f) / 20f), (int)((spot.Z + 40f) / 20f)));
        }

        // Her start sector (the middle) is seen already; the other fifteen come once each.
        Assert.Equal(sectors.Count, sectors.Distinct().Count());
    }

    [Fact]
    public void A_spot_is_kept_until_she_gets_there_or_gives_up()
    {
        var grid = new NavigationGrid(new Vector2(-40f, -40f), 80, 80, 1f);
        var wanderer = new Wanderer(new NoviceHabits(2));
        var first = wanderer.Next(grid, Vector3.Zero, 0)!.Value;

        // She never moves here, so only the clock can change the answer.
        Assert.Equal(first, wanderer.Next(grid, Vector3.Zero, Wanderer.GiveUpSeconds - 1));
        Assert.NotEqual(first, wanderer.Next(grid, Vector3.Zero, Wanderer.GiveUpSeconds + 1));
    }
}

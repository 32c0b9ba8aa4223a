/*
 * Checks the routes that PathFinder lays over a NavigationGrid: round a wall, straight across open
 * ground, to a closed pen and to a goal inside an obstacle. Each test builds its own grid and
 * passes in an empty list, which FindPath fills while its return value says whether a way exists.
 * The route leaves out the start and ends at the goal or, when that is blocked, at an open spot
 * near it.
 */
using System.Numerics;
using CoopFamily.Bot.Navigation;

namespace CoopFamily.Bot.Tests.Navigation;

public class PathFinderTests
{
    private static readonly NavigationOptions Options = new() { CellSize = 0.25f, WalkerRadius = 0.4f };

    /// <summary>A wall across the yard from x = −9 to x = 6.</summary>
    private static NavigationGrid WallWithGap()
    {
        var yard = new ColliderYard();
        yard.Box("Wall", new Vector3(-1.5f, 1f, 0f), new Vector3(15f, 2f, 0.4f)); // x from -9 to 6
        return NavigationGrid.Build(yard.Live(), Options);
    }

    /// <summary>
    /// Start and goal face each other across the wall at x = 4, 2 units from its end at x = 6 and
    /// 13 from the one at x = -9, so a short way must pass x = 6.
    /// </summary>
    [Fact]
    public void The_way_goes_round_the_near_end_of_the_wall_and_stays_on_open_ground()
    {
        var grid = WallWithGap();
        var route = new List<Vector3>();
        var from = new Vector3(4f, 0f, -3f);
        var to = new Vector3(4f, 0f, 3f);
        Assert.True(new PathFinder(grid).FindPath(from, to, route));
        Assert.Contains(route, p => p.X > 6f);                 // round the near end of the wall
        Assert.Equal(to, route[^1]);
        var previous = from;
        // The first leg begins at the start, which the route doesn't hold, so the check begins
        // there too.
        foreach (var point in route)
        {
            Assert.True(grid.IsClear(previous, point), $"{previous} → {point} crosses a blocked cell");
            previous = point;
        }
    }

    [Fact]
    public void In_the_open_the_way_is_pulled_straight_to_the_goal()
    {
        var grid = NavigationGrid.Build(new ColliderYard().Live(), Options);
        var route = new List<Vector3>();
        Assert.True(new PathFinder(grid).FindPath(new Vector3(-5f, 0f, -5f), new Vector3(4f, 0f, 3f), route));
        // One point is the whole route: corners left over from stepping cell by cell would show up
        // as extra entries.
        Assert.Equal([new Vector3(4f, 0f, 3f)], route);
    }

    /// <summary>
    /// The four walls overlap at the corners, and the ground inside is about 2.8 wide after the 0.4
    /// radius is taken off each side. The goal itself is therefore open, and the search fails only
    /// because nothing leads to it.
    /// </summary>
    [Fact]
    public void A_goal_shut_in_a_pen_has_no_way()
    {
        var yard = new ColliderYard();
        yard.Box("North", new Vector3(5f, 1f, 7f), new Vector3(4f, 2f, 0.4f));
        yard.Box("South", new Vector3(5f, 1f, 3f), new Vector3(4f, 2f, 0.4f));
        yard.Box("East", new Vector3(7f, 1f, 5f), new Vector3(0.4f, 2f, 4.4f));
        yard.Box("West", new Vector3(3f, 1f, 5f), new Vector3(0.4f, 2f, 4.4f));
        var grid = NavigationGrid.Build(yard.Live(), Options);
        var route = new List<Vector3>();
        Assert.False(new PathFinder(grid).FindPath(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), route));
        Assert.Empty(route);
    }

    [Fact]
    public void A_goal_inside_an_obstacle_is_approached_to_the_nearest_open_spot()
    {
        var yard = new ColliderYard();
        yard.Box("Trough", new Vector3(3f, 0.5f, 0f), new Vector3(2f, 1f, 1f));
        var grid = NavigationGrid.Build(yard.Live(), Options);
        var route = new List<Vector3>();
        Assert.True(new PathFinder(grid).FindPath(new Vector3(-4f, 0f, 0f), new Vector3(3f, 0f, 0f), route));
        var end = route[^1];
        Assert.True(grid.IsOpen(end));
        // The trough grown by the radius reaches 0.9 from its centre along z and 1.4 along x, so
        // 1.6 leaves room for rounding to cells but not for stopping far away.
        Assert.True(Vector3.Distance(end, new Vector3(3f, 0f, 0f)) < 1.6f, $"ends at {end}");
    }
}

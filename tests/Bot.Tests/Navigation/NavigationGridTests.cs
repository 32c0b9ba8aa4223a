/*
 * Checks which spots on the ground a navigation grid leaves open to a walker. Each test puts
 * colliders in a fresh ColliderYard, builds the grid from the yard's live colliders and asks
 * IsOpen about ground points picked to lie well to one side of an expected edge. All tests share
 * one set of options, so the distances in the data follow from a radius of 0.5.
 */
using System.Numerics;
using CoopFamily.Bot.Navigation;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Tests.Navigation;

public class NavigationGridTests
{
    private static readonly NavigationOptions Options = new() { CellSize = 0.25f, WalkerRadius = 0.5f };

    /// <summary>
    /// Half the wall's size plus the radius gives the blocked reach: 0.25 + 0.5 = 0.75 along x and
    /// 2 + 0.5 = 2.5 along z. So 0.6 and 2.4 are blocked, 0.9 and 3 are open.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]      // inside the wall
    [InlineData(0.6f, 0f, true)]    // beside it, within the walker's radius (the wall is 0.5 thick)
    [InlineData(0.9f, 0f, false)]   // clear of it
    [InlineData(0f, 2.4f, true)]    // near its end
    [InlineData(0f, 3f, false)]     // past its end
    public void A_wall_blocks_its_cells_grown_by_the_walkers_radius(float x, float z, bool blocked)
    {
        var yard = new ColliderYard();
        yard.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
        var grid = NavigationGrid.Build(yard.Live(), Options);
        Assert.Equal(blocked, !grid.IsOpen(new Vector3(x, 0f, z)));
    }

    /// <summary>
    /// Each kind sits right over the probed point (2, 0, 2), so it would be blocked if that kind
    /// counted. The roof's underside is at 2.3 and the path's top at 0.2.
    /// </summary>
    [Theory]
    [InlineData("trigger")]
    [InlineData("overhead")]
    [InlineData("flat")]
    [InlineData("mover")]
    public void Triggers_roofs_the_ground_and_walkers_do_not_block(string kind)
    {
        var yard = new ColliderYard();
        switch (kind)
        {
            case "trigger": yard.Box("Goal", new Vector3(2f, 1f, 2f), new Vector3(2f, 2f, 2f)).IsTrigger = true; break;
            case "overhead": yard.Box("Roof", new Vector3(2f, 2.5f, 2f), new Vector3(2f, 0.4f, 2f)); break;
            case "flat": yard.Box("Path", new Vector3(2f, 0.1f, 2f), new Vector3(2f, 0.2f, 2f)); break;
            default:
                var rat = yard.Host.World.CreateObject("Rat");
                rat.Transform.Position = new Vector3(2f, 0f, 2f);
                rat.AddComponent<CharacterMover>();
                break;
        }
        var grid = NavigationGrid.Build(yard.Live(), Options);
        Assert.True(grid.IsOpen(new Vector3(2f, 0f, 2f)));
    }

    [Fact]
    public void A_turned_box_blocks_along_its_own_axes_not_its_bounds()
    {
        var yard = new ColliderYard();
        yard.Box("Fence", new Vector3(0f, 0.75f, 0f), new Vector3(0.3f, 1.5f, 6f), yaw: 45f);
        var grid = NavigationGrid.Build(yard.Live(), Options);
        // The fence runs 3 units each way from the origin along x = z, and this point is about
        // 1.98 along it.
        Assert.False(grid.IsOpen(new Vector3(1.4f, 0f, 1.4f)));   // on the fence's line
        // The turned fence's bounds reach about 2.23 on both axes, so a grid filled from bounds
        // would block this point, which lies about 2.26 from the line.
        Assert.True(grid.IsOpen(new Vector3(1.6f, 0f, -1.6f)));   // inside its bounds, far off its line
    }
}

using System.Numerics;

namespace CoopFamily.Bot.Navigation;

/// <summary>
/// A* over a <see cref="NavigationGrid"/>: eight neighbours, no cutting of blocked corners, the octile distance as the
/// estimate. The route found is pulled tight: a waypoint is dropped whenever the walker can go straight past it.
/// </summary>
public sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavigationGrid grid;
    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] stamp;
    private readonly PriorityQueue<int, float> open = new();
    private int search;

    public PathFinder(NavigationGrid grid)
    {
        this.grid = grid ?? throw new ArgumentNullException(nameof(grid));
        var cells = grid.Width * grid.Depth;
        cost = new float[cells];
        cameFrom = new int[cells];
        stamp = new int[cells];
    }

    /// <summary>Cells a search may expand before it gives up (the route is then unknown).</summary>
    public int MaxExpansions { get; set; } = 200_000;

    /// <summary>
    /// Fills <paramref name="route"/> with waypoints from <paramref name="from"/> to <paramref name="to"/> (ending at
    /// <paramref name="to"/> itself when it stands on open ground, else at the nearest open cell to it); the start point
    /// is not included. False, with the route empty, when no way exists.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> route)
    {
        ArgumentNullException.ThrowIfNull(route);
        route.Clear();
        var (sx, sz) = grid.CellOf(from);
        var (gx, gz) = grid.CellOf(to);
        if (grid.NearestOpen(sx, sz) is not { } start || grid.NearestOpen(gx, gz) is not { } goal) return false;
        var startIndex = start.Z * grid.Width + start.X;
        var goalIndex = goal.Z * grid.Width + goal.X;

        search++;
        open.Clear();
        Visit(startIndex, 0f, -1);
        open.Enqueue(startIndex, Estimate(start.X, start.Z, goal.X, goal.Z));
        var expansions = 0;
        var found = false;
        while (open.TryDequeue(out var current, out var priority))
        {
            if (current == goalIndex)
            {
                found = true;
                break;
            }
            var cx = current % grid.Width;
            var cz = current / grid.Width;
            // A stale entry (the cell was reached more cheaply since it was queued).
            if (priority - Estimate(cx, cz, goal.X, goal.Z) > cost[current] + 1e-3f) continue;
            if (++expansions > MaxExpansions) break;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var nx = cx + dx;
                    var nz = cz + dz;
                    if (grid.IsBlocked(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (grid.IsBlocked(cx + dx, cz) || grid.IsBlocked(cx, cz + dz))) continue;
                    var next = nz * grid.Width + nx;
                    var g = cost[current] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (stamp[next] == search && g >= cost[next]) continue;
                    Visit(next, g, current);
                    open.Enqueue(next, g + Estimate(nx, nz, goal.X, goal.Z));
                }
        }
        if (!found) return false;

        for (var i = goalIndex; i != startIndex; i = cameFrom[i])
            route.Add(grid.CenterOf(i % grid.Width, i / grid.Width));
        route.Reverse();
        if (route.Count > 0 && grid.IsOpen(to)) route[^1] = new Vector3(to.X, 0f, to.Z);
        if (route.Count == 0) route.Add(grid.IsOpen(to) ? new Vector3(to.X, 0f, to.Z) : grid.CenterOf(goal.X, goal.Z));
        Tighten(from, route);
        return true;
    }

    private void Visit(int index, float g, int parent)
    {
        stamp[index] = search;
        cost[index] = g;
        cameFrom[index] = parent;
    }

    /// <summary>Drops every waypoint that the walker can pass by going straight from the one before to a later one.</summary>
    private void Tighten(Vector3 from, List<Vector3> route)
    {
        var anchor = from;
        var write = 0;
        var read = 0;
        while (read < route.Count)
        {
            var farthest = read;
            for (var j = read + 1; j < route.Count && grid.IsClear(anchor, route[j]); j++) farthest = j;
            route[write++] = route[farthest];
            anchor = route[farthest];
            read = farthest + 1;
        }
        route.RemoveRange(write, route.Count - write);
    }

    private static float Estimate(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(gx - x);
        var dz = Math.Abs(gz - z);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }
}

using System.Numerics;
using CoopFamily.Bot.Navigation;

namespace CoopFamily.Bot;

/// <summary>
/// Where a novice who sees nothing to do goes to look around, the way a player sweeps the farm with the minimap: the
/// level is cut into a few sectors, and she walks to an open spot of a sector she has not been through yet (a random
/// one, from her seeded habits), giving it up for another once there or after a while. When every sector has been
/// seen she starts over.
/// </summary>
public sealed class Wanderer(NoviceHabits habits)
{
    /// <summary>Sectors along each side of the level.</summary>
    public const int Sectors = 4;

    /// <summary>How near a spot counts as there.</summary>
    public const float Reach = 3f;

    /// <summary>Seconds she walks towards one spot before she tries another.</summary>
    public const double GiveUpSeconds = 20;

    private readonly NoviceHabits habits = habits ?? throw new ArgumentNullException(nameof(habits));
    private readonly bool[] seen = new bool[Sectors * Sectors];
    private Vector3? spot;
    private double until;

    /// <summary>The spot to walk to from <paramref name="position"/> in <paramref name="grid"/>'s level, or null when none is open.</summary>
    public Vector3? Next(NavigationGrid grid, Vector3 position, double now)
    {
        ArgumentNullException.ThrowIfNull(grid);
        seen[SectorOf(grid, position)] = true;
        if (spot is { } current && now < until && CoopFamily.Platform.Mathematics.VectorMath.FlatDistance(current, position) > Reach) return current;
        if (Array.TrueForAll(seen, s => s)) Array.Clear(seen);
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var x = (int)(habits.Roll() * grid.Width);
            var z = (int)(habits.Roll() * grid.Depth);
            if (grid.IsBlocked(x, z)) continue;
            var candidate = grid.CenterOf(x, z);
            if (seen[SectorOf(grid, candidate)] && attempt < 30) continue;
            spot = candidate;
            until = now + GiveUpSeconds;
            return spot;
        }
        spot = null;
        return null;
    }

    private static int SectorOf(NavigationGrid grid, Vector3 point)
    {
        var (x, z) = grid.CellOf(point);
        var sx = Math.Clamp(x * Sectors / Math.Max(1, grid.Width), 0, Sectors - 1);
        var sz = Math.Clamp(z * Sectors / Math.Max(1, grid.Depth), 0, Sectors - 1);
        return sz * Sectors + sx;
    }
}

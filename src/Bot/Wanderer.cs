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
        var unseen = 0;
        foreach (var s in seen) if (!s) unseen++;
        var pick = (int)(habits.Roll() * unseen);
        for (var sector = 0; sector < seen.Length; sector++)
        {
            if (seen[sector] || pick-- > 0) continue;
            spot = OpenSpotIn(grid, sector);
            if (spot is null) seen[sector] = true; // nothing open there: count it as looked through
            until = now + GiveUpSeconds;
            return spot;
        }
        spot = null;
        return null;
    }

    /// <summary>A random open spot of <paramref name="sector"/>, or null when the tries find none.</summary>
    private Vector3? OpenSpotIn(NavigationGrid grid, int sector)
    {
        var width = Math.Max(1, grid.Width / Sectors);
        var depth = Math.Max(1, grid.Depth / Sectors);
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var x = sector % Sectors * width + (int)(habits.Roll() * width);
            var z = sector / Sectors * depth + (int)(habits.Roll() * depth);
            if (!grid.IsBlocked(x, z)) return grid.CenterOf(x, z);
        }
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

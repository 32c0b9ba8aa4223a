using System.Numerics;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Navigation;

/// <summary>
/// Where a walker of a given radius can stand, on a square grid over the ground plane (X, Z). A cell is blocked when
/// a solid collider stands in it between step height and head height, grown by the walker's radius; triggers, character
/// movers, pushable bodies, the ground itself and things overhead (roofs, beams) are ignored. Cells outside the grid
/// count as blocked.
/// </summary>
public sealed class NavigationGrid
{
    private readonly bool[] blocked;

    /// <summary>An open grid of <paramref name="width"/> × <paramref name="depth"/> cells whose corner cell starts at <paramref name="origin"/>.</summary>
    public NavigationGrid(Vector2 origin, int width, int depth, float cellSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        blocked = new bool[width * depth];
    }

    /// <summary>The X, Z corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }

    /// <summary>
    /// The grid over everything solid among <paramref name="colliders"/> (plus <paramref name="margin"/> all round),
    /// with each solid one blocked for a walker of the options' radius.
    /// </summary>
    public static NavigationGrid Build(IReadOnlyList<Collider> colliders, NavigationOptions options, float margin = 4f)
    {
        ArgumentNullException.ThrowIfNull(colliders);
        ArgumentNullException.ThrowIfNull(options);
        var solids = colliders.Where(options.IsObstacle).ToList();
        var min = new Vector2(-10f);
        var max = new Vector2(10f);
        foreach (var c in colliders)
        {
            if (c.IsTrigger) continue;
            var b = c.Bounds;
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }
        // A huge ground plane must not make a huge grid.
        min = Vector2.Max(min - new Vector2(margin), new Vector2(-options.MaxHalfExtent));
        max = Vector2.Min(max + new Vector2(margin), new Vector2(options.MaxHalfExtent));
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / options.CellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / options.CellSize));
        var grid = new NavigationGrid(min, width, depth, options.CellSize);
        foreach (var solid in solids) grid.BlockCollider(solid, options);
        return grid;
    }

    /// <summary>True when (x, z) is outside the grid or blocked.</summary>
    public bool IsBlocked(int x, int z) => !Contains(x, z) || blocked[z * Width + x];

    /// <summary>True when the world point stands on an open cell.</summary>
    public bool IsOpen(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return !IsBlocked(x, z);
    }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>The cell holding the world point (may lie outside the grid).</summary>
    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Y) / CellSize));

    /// <summary>The centre of a cell on the ground (y = 0).</summary>
    public Vector3 CenterOf(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, 0f, Origin.Y + (z + 0.5f) * CellSize);

    public void SetBlocked(int x, int z, bool value)
    {
        if (Contains(x, z)) blocked[z * Width + x] = value;
    }

    /// <summary>Blocks every cell whose centre lies within <paramref name="radius"/> of the point (a spot found to be impassable).</summary>
    public void BlockAround(Vector3 point, float radius)
    {
        var (cx, cz) = CellOf(point);
        var reach = (int)MathF.Ceiling(radius / CellSize);
        for (var z = cz - reach; z <= cz + reach; z++)
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                var c = CenterOf(x, z);
                if (Flat(c - point).LengthSquared() <= radius * radius) SetBlocked(x, z, true);
            }
    }

    /// <summary>The open cell nearest to (x, z), searching rings out to <paramref name="maxRing"/>; null when there is none.</summary>
    public (int X, int Z)? NearestOpen(int x, int z, int maxRing = 40)
    {
        if (!IsBlocked(x, z)) return (x, z);
        for (var ring = 1; ring <= maxRing; ring++)
        {
            (int, int)? best = null;
            var bestDistance = float.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue;
                    if (IsBlocked(x + dx, z + dz)) continue;
                    var d = dx * dx + dz * dz;
                    if (d < bestDistance) (best, bestDistance) = ((x + dx, z + dz), d);
                }
            if (best is not null) return best;
        }
        return null;
    }

    /// <summary>True when a walker can go straight from <paramref name="from"/> to <paramref name="to"/> over open cells only.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        var delta = Flat(to - from);
        var length = delta.Length();
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.5f)));
        for (var i = 0; i <= steps; i++)
        {
            var p = from + delta * (i / (float)steps);
            if (!IsOpen(p)) return false;
        }
        return true;
    }

    private void BlockCollider(Collider collider, NavigationOptions options)
    {
        var b = collider.Bounds;
        var low = MathF.Max(b.Min.Y, options.StepHeight);
        var high = MathF.Min(b.Max.Y, options.HeadHeight);
        var probeY = (low + high) * 0.5f;
        var r = options.WalkerRadius;
        var (x0, z0) = CellOf(new Vector3(b.Min.X - r, 0f, b.Min.Z - r));
        var (x1, z1) = CellOf(new Vector3(b.Max.X + r, 0f, b.Max.Z + r));
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1);
        z1 = Math.Min(Depth - 1, z1);
        // A box collider may be turned: test the cell's centre and four points a walker's radius around it.
        var diagonal = r * 0.7071f;
        ReadOnlySpan<Vector2> around = [Vector2.Zero, new(r, 0f), new(-r, 0f), new(0f, r), new(0f, -r),
            new(diagonal, diagonal), new(-diagonal, diagonal), new(diagonal, -diagonal), new(-diagonal, -diagonal)];
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                if (blocked[z * Width + x]) continue;
                var c = CenterOf(x, z);
                foreach (var o in around)
                {
                    if (!collider.ContainsPoint(new Vector3(c.X + o.X, probeY, c.Z + o.Y))) continue;
                    blocked[z * Width + x] = true;
                    break;
                }
            }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

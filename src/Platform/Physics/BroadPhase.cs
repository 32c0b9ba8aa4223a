using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// A uniform grid over the ground plane (x, z) that finds the colliders near a box. Each collider sits in the
/// cells its bounds cover; one larger than <see cref="MaxCellsPerCollider"/> cells (the ground, a big floor)
/// is kept in a short list that every query checks. Moving a collider only touches the cells it left and entered.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = 4096;

    private readonly Dictionary<long, List<Collider>> cells = [];
    private readonly List<Collider> oversize = [];
    private readonly List<Collider> all = [];
    private readonly Stack<List<Collider>> spareLists = new();
    private int stamp;
    private bool anyPlaced;
    private int usedMinX, usedMinZ, usedMaxX, usedMaxZ;

    public void Add(Collider collider)
    {
        all.Add(collider);
        Place(collider, collider.WorldShape.Bounds);
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid) return;
        Unplace(collider);
        all.Remove(collider);
    }

    /// <summary>Moves a collider's cells after its form changed.</summary>
    public void Update(Collider collider)
    {
        if (!collider.InGrid) return;
        var bounds = collider.WorldShape.Bounds;
        CellRange(bounds, out var minX, out var minZ, out var maxX, out var maxZ);
        var oversized = IsOversize(minX, minZ, maxX, maxZ);
        if (oversized && collider.Oversize) return;
        if (!oversized && !collider.Oversize && minX == collider.GridMinX && minZ == collider.GridMinZ
            && maxX == collider.GridMaxX && maxZ == collider.GridMaxZ) return;
        Unplace(collider);
        Place(collider, bounds);
    }

    /// <summary>Adds to <paramref name="results"/> every collider whose cells meet <paramref name="box"/>, each once.</summary>
    public void Query(BoundingBox box, List<Collider> results)
    {
        var current = NextStamp();
        foreach (var collider in oversize)
        {
            collider.QueryStamp = current;
            results.Add(collider);
        }
        CellRange(box, out var minX, out var minZ, out var maxX, out var maxZ);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerQuery)
        {
            foreach (var collider in all)
                if (collider.QueryStamp != current) { collider.QueryStamp = current; results.Add(collider); }
            return;
        }
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (var collider in list)
                {
                    if (collider.QueryStamp == current) continue;
                    collider.QueryStamp = current;
                    results.Add(collider);
                }
            }
    }

    /// <summary>Like <see cref="Query"/>, but skips colliders already returned since <see cref="BeginSearch"/>.</summary>
    public void QueryMore(BoundingBox box, int searchStamp, List<Collider> results)
    {
        foreach (var collider in oversize)
            if (collider.QueryStamp != searchStamp) { collider.QueryStamp = searchStamp; results.Add(collider); }
        CellRange(box, out var minX, out var minZ, out var maxX, out var maxZ);
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (var collider in list)
                {
                    if (collider.QueryStamp == searchStamp) continue;
                    collider.QueryStamp = searchStamp;
                    results.Add(collider);
                }
            }
    }

    /// <summary>Adds the colliders kept outside the cells (the floor and other large ones) to a search.</summary>
    public void QueryOversize(int searchStamp, List<Collider> results)
    {
        foreach (var collider in oversize)
            if (collider.QueryStamp != searchStamp) { collider.QueryStamp = searchStamp; results.Add(collider); }
    }

    /// <summary>
    /// Narrows the stretch [<paramref name="from"/>, <paramref name="to"/>] of a ray to where it crosses cells that
    /// have ever held a collider; false when it crosses none (the ray can then meet only the oversized colliders).
    /// </summary>
    public bool ClipToUsedCells(Vector3 origin, Vector3 direction, ref float from, ref float to)
    {
        if (!anyPlaced) return false;
        if (!Slab(origin.X, direction.X, usedMinX * CellSize, (usedMaxX + 1) * CellSize, ref from, ref to)) return false;
        return Slab(origin.Z, direction.Z, usedMinZ * CellSize, (usedMaxZ + 1) * CellSize, ref from, ref to);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float from, ref float to)
    {
        if (MathF.Abs(direction) < 1e-9f) return origin >= min && origin <= max;
        var t1 = (min - origin) / direction;
        var t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        from = MathF.Max(from, t1);
        to = MathF.Min(to, t2);
        return from <= to;
    }

    /// <summary>Starts a search made of several <see cref="QueryMore"/> calls (a long ray in pieces).</summary>
    public int BeginSearch() => NextStamp();

    private int NextStamp()
    {
        stamp++;
        if (stamp == int.MaxValue)
        {
            stamp = 1;
            foreach (var collider in all) collider.QueryStamp = 0;
        }
        return stamp;
    }

    private void Place(Collider collider, BoundingBox bounds)
    {
        CellRange(bounds, out var minX, out var minZ, out var maxX, out var maxZ);
        collider.GridMinX = minX;
        collider.GridMinZ = minZ;
        collider.GridMaxX = maxX;
        collider.GridMaxZ = maxZ;
        collider.InGrid = true;
        collider.Oversize = IsOversize(minX, minZ, maxX, maxZ);
        if (collider.Oversize)
        {
            oversize.Add(collider);
            return;
        }
        if (!anyPlaced)
        {
            (usedMinX, usedMinZ, usedMaxX, usedMaxZ) = (minX, minZ, maxX, maxZ);
            anyPlaced = true;
        }
        else
        {
            usedMinX = Math.Min(usedMinX, minX);
            usedMinZ = Math.Min(usedMinZ, minZ);
            usedMaxX = Math.Max(usedMaxX, maxX);
            usedMaxZ = Math.Max(usedMaxZ, maxZ);
        }
        for (var x = minX; x <= maxX; x++)
            for (var z = minZ; z <= maxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = spareLists.Count > 0 ? spareLists.Pop() : [];
                    cells[key] = list;
                }
                list.Add(collider);
            }
    }

    private void Unplace(Collider collider)
    {
        collider.InGrid = false;
        if (collider.Oversize)
        {
            oversize.Remove(collider);
            collider.Oversize = false;
            return;
        }
        for (var x = collider.GridMinX; x <= collider.GridMaxX; x++)
            for (var z = collider.GridMinZ; z <= collider.GridMaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list)) continue;
                list.Remove(collider);
                if (list.Count == 0)
                {
                    cells.Remove(key);
                    spareLists.Push(list);
                }
            }
    }

    private static bool IsOversize(int minX, int minZ, int maxX, int maxZ) =>
        (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;

    private static void CellRange(BoundingBox box, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = Cell(box.Min.X);
        minZ = Cell(box.Min.Z);
        maxX = Cell(box.Max.X);
        maxZ = Cell(box.Max.Z);
    }

    private static int Cell(float coordinate)
    {
        var c = MathF.Floor(coordinate / CellSize);
        if (float.IsNaN(c)) return 0;
        return (int)Math.Clamp(c, -1_000_000f, 1_000_000f);
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}

using System.Numerics;

namespace CoopFamily.Platform.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>The box grown by <paramref name="margin"/> on every side.</summary>
    public BoundingBox Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>True when the point lies inside the box or on its faces.</summary>
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> touches the box (slab test).</summary>
    public bool Crosses(Vector3 a, Vector3 b)
    {
        var enter = 0f;
        var leave = 1f;
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var delta = d[axis];
            var low = Min[axis];
            var high = Max[axis];
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            var t1 = (low - start) / delta;
            var t2 = (high - start) / delta;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return new BoundingBox(Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new BoundingBox(min, max);
    }
}

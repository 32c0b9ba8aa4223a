using System.Numerics;

namespace CoopFamily.Platform.Physics;

/// <summary>Distances, overlaps and ray hits between the solver's shapes. Pure functions; no allocation.</summary>
internal static class Geometry
{
    private const float Epsilon = 1e-7f;
    private const int SegmentSearchSteps = 18;
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) / 2f;

    /// <summary>
    /// The signed distance between the surfaces of <paramref name="a"/> and <paramref name="b"/> (negative when they
    /// overlap, by that depth) and the unit direction that moves <paramref name="a"/> away from <paramref name="b"/>.
    /// For two boxes that do not touch the value is a lower bound of the gap, which is all the solver needs.
    /// </summary>
    public static float Separation(in Shape a, in Shape b, out Vector3 normal) => Separation(a, b, out normal, out _);

    /// <summary>
    /// As <see cref="Separation(in Shape, in Shape, out Vector3)"/>; <paramref name="onEdge"/> tells that a capsule
    /// meets a box at one of its edges or corners rather than on a face (a step's rim rather than a slope).
    /// </summary>
    public static float Separation(in Shape a, in Shape b, out Vector3 normal, out bool onEdge)
    {
        onEdge = false;
        if (a.Kind == ShapeKind.Capsule)
            return b.Kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal) : CapsuleBox(a, b, out normal, out onEdge);
        if (b.Kind == ShapeKind.Capsule)
        {
            var s = CapsuleBox(b, a, out var n, out onEdge);
            normal = -n;
            return s;
        }
        return BoxBox(a, b, out normal);
    }

    /// <summary>True when the two shapes' world bounds overlap, allowing <paramref name="margin"/>.</summary>
    public static bool BoundsOverlap(in Shape a, in Shape b, float margin)
    {
        var m = new Vector3(margin);
        var aMin = a.Bounds.Min - m;
        var aMax = a.Bounds.Max + m;
        return aMin.X <= b.Bounds.Max.X && aMax.X >= b.Bounds.Min.X
            && aMin.Y <= b.Bounds.Max.Y && aMax.Y >= b.Bounds.Min.Y
            && aMin.Z <= b.Bounds.Max.Z && aMax.Z >= b.Bounds.Min.Z;
    }

    /// <summary>True when <paramref name="point"/> lies inside the shape (or on its surface).</summary>
    public static bool Contains(in Shape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Capsule)
            return Vector3.DistanceSquared(point, ClosestOnSegment(shape.A, shape.B, point)) <= shape.Radius * shape.Radius;
        var local = Vector3.Transform(point - shape.Center, Quaternion.Conjugate(shape.Rotation));
        var h = shape.HalfExtents;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> enters the shape, within
    /// <paramref name="maxDistance"/>. A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Ray(in Shape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind == ShapeKind.Box
            ? RayBox(shape, origin, direction, out distance, out normal)
            : RayCapsule(shape, origin, direction, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    private static float CapsuleCapsule(in Shape a, in Shape b, out Vector3 normal)
    {
        ClosestSegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var d = ca - cb;
        var length = d.Length();
        if (length > Epsilon) normal = d / length;
        else
        {
            // Cores cross: push apart on the ground plane by the centres; two capsules in the very same place
            // part along x rather than one climbing onto the other.
            var flat = a.Center - b.Center;
            flat.Y = 0;
            normal = flat.LengthSquared() > Epsilon ? Vector3.Normalize(flat) : Vector3.UnitX;
        }
        return length - a.Radius - b.Radius;
    }

    private static float CapsuleBox(in Shape capsule, in Shape box, out Vector3 normal, out bool onEdge)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var pa = Vector3.Transform(capsule.A - box.Center, inverse);
        var pb = Vector3.Transform(capsule.B - box.Center, inverse);
        var h = box.HalfExtents;
        Vector3 best;
        if (Vector3.DistanceSquared(pa, pb) < Epsilon) best = pa;
        else if (AlongAxis(pa, pb, out var axis))
        {
            // A core parallel to one of the box's axes (an upright mover by an upright box): the nearest point of
            // the core is the one closest to the box's middle plane across that axis.
            var from = Component(pa, axis);
            var to = Component(pb, axis);
            var t = Math.Clamp((0f - from) / (to - from), 0f, 1f);
            best = Vector3.Lerp(pa, pb, t);
        }
        else
        {
            // The signed distance to a box is convex, so along the core segment it has one valley:
            // a golden-section search finds it, and the two end points are checked as well.
            float lo = 0f, hi = 1f;
            var x1 = hi - GoldenRatio * (hi - lo);
            var x2 = lo + GoldenRatio * (hi - lo);
            var f1 = BoxDistance(Vector3.Lerp(pa, pb, x1), h);
            var f2 = BoxDistance(Vector3.Lerp(pa, pb, x2), h);
            for (var i = 0; i < SegmentSearchSteps; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2; x2 = x1; f2 = f1;
                    x1 = hi - GoldenRatio * (hi - lo);
                    f1 = BoxDistance(Vector3.Lerp(pa, pb, x1), h);
                }
                else
                {
                    lo = x1; x1 = x2; f1 = f2;
                    x2 = lo + GoldenRatio * (hi - lo);
                    f2 = BoxDistance(Vector3.Lerp(pa, pb, x2), h);
                }
            }
            best = Vector3.Lerp(pa, pb, (lo + hi) * 0.5f);
            var fBest = BoxDistance(best, h);
            var fa = BoxDistance(pa, h);
            var fb = BoxDistance(pb, h);
            if (fa < fBest) { best = pa; fBest = fa; }
            if (fb < fBest) best = pb;
        }
        var distance = BoxDistance(best, h);
        var q = Vector3.Abs(best) - h;
        onEdge = (q.X > 1e-4f ? 1 : 0) + (q.Y > 1e-4f ? 1 : 0) + (q.Z > 1e-4f ? 1 : 0) >= 2;
        normal = Vector3.Transform(BoxGradient(best, h), box.Rotation);
        return distance - capsule.Radius;
    }

    private static bool AlongAxis(Vector3 a, Vector3 b, out int axis)
    {
        var d = Vector3.Abs(b - a);
        var length = d.X + d.Y + d.Z;
        const float Parallel = 1e-5f;
        axis = d.Y >= d.X && d.Y >= d.Z ? 1 : d.X >= d.Z ? 0 : 2;
        var across = length - Component(d, axis);
        return across <= Parallel * length;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Signed distance from a local point to a box centred at the origin.</summary>
    private static float BoxDistance(Vector3 p, Vector3 h)
    {
        var q = Vector3.Abs(p) - h;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    private static Vector3 BoxGradient(Vector3 p, Vector3 h)
    {
        var q = Vector3.Abs(p) - h;
        var sign = new Vector3(p.X < 0 ? -1 : 1, p.Y < 0 ? -1 : 1, p.Z < 0 ? -1 : 1);
        if (q.X > 0 || q.Y > 0 || q.Z > 0)
        {
            var g = Vector3.Max(q, Vector3.Zero) * sign;
            return Vector3.Normalize(g);
        }
        if (q.X >= q.Y && q.X >= q.Z) return new Vector3(sign.X, 0, 0);
        return q.Y >= q.Z ? new Vector3(0, sign.Y, 0) : new Vector3(0, 0, sign.Z);
    }

    private static float BoxBox(in Shape a, in Shape b, out Vector3 normal)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var t = a.Center - b.Center;
        var bestOverlap = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        var worstGap = float.MinValue;
        for (var i = 0; i < 15; i++)
        {
            Vector3 axis;
            if (i < 3) axis = axesA[i];
            else if (i < 6) axis = axesB[i - 3];
            else
            {
                axis = Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]);
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-6f) continue;
                axis /= MathF.Sqrt(lengthSquared);
            }
            var ra = Project(a.HalfExtents, axesA, axis);
            var rb = Project(b.HalfExtents, axesB, axis);
            var distance = Vector3.Dot(t, axis);
            var overlap = ra + rb - MathF.Abs(distance);
            if (overlap < 0) worstGap = MathF.Max(worstGap, -overlap);
            // Edge axes win only when clearly shallower, so that boxes resting on boxes use face normals.
            var candidate = i < 6 ? overlap : overlap * 1.05f + 1e-4f;
            if (candidate < bestOverlap)
            {
                bestOverlap = candidate;
                bestAxis = distance < 0 ? -axis : axis;
            }
        }
        normal = bestAxis;
        if (worstGap > float.MinValue) return worstGap;
        return -bestOverlap;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private static float Project(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));

    private static bool RayBox(in Shape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; entryAxis = axis; entrySign = sign; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        if (entryAxis < 0 || tMin < 0) return false;
        distance = tMin;
        var local = entryAxis == 0 ? new Vector3(entrySign, 0, 0) : entryAxis == 1 ? new Vector3(0, entrySign, 0) : new Vector3(0, 0, entrySign);
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    private static bool RayCapsule(in Shape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var r = capsule.Radius;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(capsule.A, capsule.B, origin)) <= r * r) return false;
        var best = float.PositiveInfinity;
        var ba = capsule.B - capsule.A;
        var baba = Vector3.Dot(ba, ba);
        if (baba > Epsilon)
        {
            // The side of the capsule: an infinite cylinder around the core, kept between the end caps.
            var oa = origin - capsule.A;
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(direction, oa);
            var oaoa = Vector3.Dot(oa, oa);
            var qa = baba - bard * bard;
            var qb = baba * rdoa - baoa * bard;
            var qc = baba * oaoa - baoa * baoa - r * r * baba;
            var disc = qb * qb - qa * qc;
            if (qa > Epsilon && disc >= 0)
            {
                var t = (-qb - MathF.Sqrt(disc)) / qa;
                var y = baoa + t * bard;
                if (t >= 0 && y > 0 && y < baba) best = t;
            }
        }
        if (float.IsPositiveInfinity(best))
        {
            best = MathF.Min(RaySphere(capsule.A, r, origin, direction), RaySphere(capsule.B, r, origin, direction));
            if (float.IsPositiveInfinity(best)) return false;
        }
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - ClosestOnSegment(capsule.A, capsule.B, point));
        return true;
    }

    private static float RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - radius * radius;
        var disc = b * b - c;
        if (disc < 0) return float.PositiveInfinity;
        var t = -b - MathF.Sqrt(disc);
        return t >= 0 ? t : float.PositiveInfinity;
    }

    private static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}

/*
 * Checks Geometry.Separation, which returns the signed gap between two shapes, negative when they
 * overlap, and gives a normal pointing from the second shape towards the first. Capsule against
 * box is compared with a brute-force search, box against box by moving one out along the normal,
 * and capsule against capsule with a case worked out by hand. The random shapes come from fixed
 * seeds, so a failing case comes back on every run.
 */
using System.Numerics;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Platform.Tests.Physics;

public class GeometryTests
{
    /// <summary>Signed distance from a point to a box, the slow and obvious way.</summary>
    private static float BoxDistance(in Shape box, Vector3 point)
    {
        // Brings the point into the box's own axes. The conjugate undoes the rotation only for a
        // unit quaternion, which is why RandomTurn normalizes.
        var p = Vector3.Transform(point - box.Center, Quaternion.Conjugate(box.Rotation));
        var q = Vector3.Abs(p) - box.HalfExtents;
        // The first term counts outside the box, the second inside. With half extents of 1, the
        // point (3, 0, 0) gives q = (2, -1, -1) and a distance of 2; (0.5, 0, 0) gives q = (-0.5,
        // -1, -1) and -0.5, the way to the nearest face.
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    private static Quaternion RandomTurn(Random random) => Quaternion.Normalize(new Quaternion(
        (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)] // upright capsules by boxes turned about the vertical only: the common case
    public void Capsule_to_box_distance_matches_a_brute_force_search(int seed, bool upright)
    {
        var random = new Random(seed);
        for (var n = 0; n < 300; n++)
        {
            var rotation = upright ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * 6f) : RandomTurn(random);
            var box = Shape.Box(new Vector3(0, 0, 0), rotation, new Vector3(0.2f + (float)random.NextDouble(), 0.2f + (float)random.NextDouble(), 0.2f + (float)random.NextDouble()));
            var a = new Vector3((float)random.NextDouble() * 4 - 2, (float)random.NextDouble() * 4 - 2, (float)random.NextDouble() * 4 - 2);
            var axis = upright ? Vector3.UnitY : Vector3.Transform(Vector3.UnitY, RandomTurn(random));
            var b = a + axis * (float)random.NextDouble() * 2f;
            var capsule = Shape.Capsule(a, b, 0.3f);

            var best = float.MaxValue;
            // The segment is at most 2 long, so the samples lie at most 0.001 apart and the best
            // one is off by no more than 0.0005, well within the tolerance of 2e-3.
            for (var i = 0; i <= 2000; i++) best = MathF.Min(best, BoxDistance(box, Vector3.Lerp(a, b, i / 2000f)));

            // The search measures from the capsule's middle line, so its radius comes off
            // afterwards.
            Assert.Equal(best - 0.3f, Geometry.Separation(capsule, box, out var normal), 2e-3f);
            Assert.Equal(1f, normal.Length(), 1e-3f);
        }
    }

    [Fact]
    public void Capsule_to_capsule_and_box_to_box_overlaps_push_apart_along_the_normal()
    {
        var random = new Random(3);
        for (var n = 0; n < 200; n++)
        {
            var a = Shape.Box(Vector3.Zero, RandomTurn(random), new Vector3(0.5f, 0.4f, 0.6f));
            var b = Shape.Box(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f), RandomTurn(random), new Vector3(0.3f, 0.5f, 0.4f));
            var separation = Geometry.Separation(a, b, out var normal);
            // A pair that does not overlap has no depth to undo.
            if (separation >= 0f) continue;
            // Moved apart along the normal by the depth, the two boxes only touch.
            var moved = Shape.Box(a.Center + normal * (-separation + 1e-3f), a.Rotation, a.HalfExtents);
            Assert.True(Geometry.Separation(moved, b, out _) >= -1e-4f);
        }
        var c1 = Shape.Capsule(new Vector3(0, 0, 0), new Vector3(0, 2, 0), 0.5f);
        var c2 = Shape.Capsule(new Vector3(0.6f, 1, -1), new Vector3(0.6f, 1, 1), 0.5f);
        // The middle lines cross at y = 1, 0.6 apart in x, and the radii add up to 1: 0.6 - 1 =
        // -0.4. The first capsule is on the -x side, hence the normal.
        Assert.Equal(-0.4f, Geometry.Separation(c1, c2, out var n2), 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, n2) < 1e-4f);
    }
}

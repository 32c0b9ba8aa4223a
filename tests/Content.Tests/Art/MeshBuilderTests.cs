/*
 * Checks the geometry that MeshBuilder produces: the winding and normals of closed shapes, how
 * flat and smooth shading store vertices, how parts merge into one mesh, and the limit on its
 * size. The main test runs over each shape with both shadings, plain and mirrored, and gets its
 * mesh from the Build helper. The others chain calls on a builder themselves.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Tests.Art;

public class MeshBuilderTests
{
    /// <summary>
    /// Gives 7 shapes × 2 shadings × 2 mirrorings = 28 rows. The box and the prism take no shading,
    /// so their smooth and flat rows test the same mesh.
    /// </summary>
    public static TheoryData<string, Shading, bool> ClosedShapes()
    {
        var data = new TheoryData<string, Shading, bool>();
        foreach (var shape in new[] { "box", "rounded box", "sphere", "capsule", "cylinder", "cone", "prism" })
            foreach (var shading in new[] { Shading.Smooth, Shading.Flat })
                foreach (var mirrored in new[] { false, true })
                    data.Add(shape, shading, mirrored);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_triangle_of_a_convex_shape_faces_outward_and_agrees_with_its_normals(string shape, Shading shading, bool mirrored)
    {
        // Squashed, turned and possibly mirrored: the normals must follow the inverse transpose and the winding must flip.
        var pose = Pose.At(1, 2, 3).Turned(20, 35, 10).Scaled(mirrored ? -1.5f : 1.5f, 0.7f, 1.2f);
        var mesh = Build(shape, shading, pose);
        // In a convex shape every face looks away from a point inside, and the centre of the
        // bounds serves as that point.
        var centre = mesh.Bounds.Center;

        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The face's direction comes from the index order alone. A triangle with no area gives
            // a zero vector, which fails the strict comparisons below.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var middle = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3;
            Assert.True(Vector3.Dot(face, middle - centre) > 0, $"{shape}: triangle {t / 3} faces inward");
            // Smooth normals lean away from the face's own direction, so they only have to lie
            // within 90 degrees of it.
            foreach (var k in (ReadOnlySpan<ushort>)[a, b, c])
                Assert.True(Vector3.Dot(face, mesh.Normals[k]) > 0, $"{shape}: a normal of triangle {t / 3} points against its face");
        }
    }

    [Fact]
    public void Flat_shading_gives_each_triangle_one_normal_and_smooth_shading_shares_vertices()
    {
        var flat = new MeshBuilder().Sphere(1, Palette.White, Pose.Identity, Shading.Flat).Build("flat");
        var smooth = new MeshBuilder().Sphere(1, Palette.White, Pose.Identity, Shading.Smooth).Build("smooth");

        Assert.Equal(smooth.TriangleCount, flat.TriangleCount);
        // Flat triangles share no vertices, because a shared one could hold only one of the
        // normals its neighbours need.
        Assert.Equal(flat.TriangleCount * 3, flat.Positions.Length);
        for (var t = 0; t < flat.Indices.Length; t += 3)
            Assert.Equal(flat.Normals[flat.Indices[t]], flat.Normals[flat.Indices[t + 2]]);
        Assert.True(smooth.Positions.Length < flat.Positions.Length / 2);
        // On a sphere centred on the origin, the normal at a point is the direction to that point.
        for (var i = 0; i < smooth.Positions.Length; i++)
            Assert.True(Vector3.Distance(Vector3.Normalize(smooth.Positions[i]), smooth.Normals[i]) < 1e-4f);
    }

    [Fact]
    public void Shapes_are_placed_painted_and_merged_into_one_mesh()
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(2, 1, 4), Palette.Comb, Pose.At(0, 0.5f, 0))
            .Cylinder(0.5f, 3, Palette.Leaf, Pose.At(5, 0, 0), segments: 12)
            .Build("yard");

        // The box is centred on its pose, so lifting it by half its height puts its base at 0. The
        // cylinder stands on its pose instead: it reaches x = 5 + 0.5 and y = 3.
        Assert.Equal(new Vector3(-1, 0, -2), mesh.Bounds.Min);
        Assert.Equal(5.5f, mesh.Bounds.Max.X, 4);
        Assert.Equal(3f, mesh.Bounds.Max.Y, 4);
        Assert.NotNull(mesh.Colors);
        Assert.Contains(Palette.Comb.Packed, mesh.Colors);
        Assert.Contains(Palette.Leaf.Packed, mesh.Colors);
        Assert.NotNull(mesh.Uvs);
    }

    [Fact]
    public void A_part_too_big_for_16_bit_indices_is_refused_with_a_clear_message()
    {
        var builder = new MeshBuilder();
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            // Flat spheres share no vertices, so the count grows by the same amount each round
            // until it passes what a 16-bit index can address. The error must come while shapes
            // are being added, as Build is never called.
            for (var i = 0; i < 100; i++) builder.Sphere(1, Palette.White, Pose.Identity, Shading.Flat, 32, 16);
        });
        Assert.Contains("split", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes one shape by its name in the test data. The builder keeps what is added to it, so the
    /// switch's result can be dropped and the mesh built from b. A name without a case throws, so a
    /// new row can't pass untested.
    /// </summary>
    private static Mesh Build(string shape, Shading shading, Pose pose)
    {
        var b = new MeshBuilder();
        var paint = Palette.HenFeather;
        _ = shape switch
        {
            "box" => b.Box(new Vector3(1, 2, 3), paint, pose),
            "rounded box" => b.RoundedBox(new Vector3(1, 2, 3), 0.3f, paint, pose, 2, shading),
            "sphere" => b.Sphere(1, paint, pose, shading),
            "capsule" => b.Capsule(0.5f, 1, paint, pose, shading),
            "cylinder" => b.Cylinder(0.5f, 1, paint, pose, shading, 10, 0.3f),
            "cone" => b.Cone(0.5f, 1, paint, pose, shading),
            "prism" => b.Prism(new Vector3(2, 1, 3), paint, pose),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return b.Build(shape);
    }
}

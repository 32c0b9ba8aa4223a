/*
 * Checks the two forms of Blocks.BoxMesh: a very thin slab becomes a single upward face at its
 * full height, while a thicker box keeps its sides. Both stand on y = 0, centred in x and z.
 */
using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.World;

namespace CoopFamily.Content.Tests.Art;

public class BlockMeshTests
{
    [Theory]
    [InlineData(22f, 0.02f, 2.6f)] // a dirt path
    [InlineData(6f, 0.02f, 4f)]    // a rug
    public void A_slab_too_thin_for_its_sides_to_show_is_its_top_face_alone_facing_up_over_the_whole_footprint(float x, float y, float z)
    {
        var mesh = Blocks.BoxMesh(new Vector3(x, y, z), Palette.Dirt);

        // Sides a fraction of a pixel high break up into a dashed dark line along the edge a few metres off.
        Assert.Equal(2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(mesh.Positions, p => Assert.Equal(y, p.Y, 5));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The stored normals alone don't show which way a triangle is wound, so the corner
            // order is tested through the cross product as well.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "the top faces up");
        }
        // Both corners have the slab's height as their y, since no vertex is left at the ground.
        Assert.Equal(new Vector3(-x / 2, y, -z / 2), mesh.Bounds.Min);
        Assert.Equal(new Vector3(x / 2, y, z / 2), mesh.Bounds.Max);
    }

    [Fact]
    public void A_box_thicker_than_a_slab_keeps_its_sides()
    {
        var mesh = Blocks.BoxMesh(new Vector3(2f, 0.3f, 2f), Palette.Dirt);

        // Six faces of two triangles each.
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Contains(mesh.Normals, n => MathF.Abs(n.Y) < 0.01f);
    }
}

/*
 * Checks the geometry of generated boxes and balls: winding, normals, size, centre and triangle
 * count. The theory walks the index list three at a time and tests each triangle against the
 * shape's centre and its own normals, then compares the bounds with the expected size.
 */
using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Tests.Rendering;

public class MeshShapesTests
{
    public static TheoryData<Mesh, Vector3> Shapes => new()
    {
        { MeshShapes.Box(new Vector3(2f, 1f, 4f)), new Vector3(2f, 1f, 4f) },
        { MeshShapes.Box(Vector3.One), Vector3.One },
        { MeshShapes.Ball(6, 8), Vector3.One },
        { MeshShapes.Ball(12, 16), Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_out_along_its_normals_and_the_shape_fills_its_size(Mesh mesh, Vector3 size)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product of two edges points to the side from which a, b, c run
            // anticlockwise. Swapping two indices would turn it round.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.LengthSquared() < 1e-12f) continue; // the ball's poles close in slivers of no area
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            // The shapes are convex and centred on the origin, so the triangle's centre is also an
            // outward direction, and a positive dot product means the face looks out.
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {t / 3} faces in");
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"triangle {t / 3} faces against its normals");
        }
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-5f, $"{mesh.Bounds.Size} is not {size}");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-5f);
    }

    [Fact]
    public void A_ball_has_two_triangles_per_ring_and_segment_on_a_radius_of_a_half()
    {
        var ball = MeshShapes.Ball(6, 8);

        // 6 rings of 8 segments make 96 triangles. The slivers at the poles are counted too.
        Assert.Equal(2 * 6 * 8, ball.TriangleCount);
        Assert.All(ball.Positions, p => Assert.Equal(0.5f, p.Length(), 4));
    }
}

/*
 * Checks how MeshMerger.Merge joins placed meshes into shared vertex and index arrays, without
 * needing a window. Members are laid end to end in the order given, each one's indices shifted by
 * the vertices before it, and partOf receives the number of the part each member went to. A small
 * triangle with known values makes the expected numbers easy to work out by hand.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Desktop.Tests.Rendering;

public sealed class MeshMergerTests
{
    /// <summary>
    /// The order 0, 2, 1 winds the face so that it agrees with the upward normals, and the three
    /// colours differ so that a mixed-up vertex shows.
    /// </summary>
    private static readonly MeshData Triangle = new("tri",
        [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0xFF0000FFu, 0xFF00FF00u, 0xFFFF0000u], [new(0, 0), new(1, 0), new(0, 1)], [0, 2, 1]);

    private static BatchMember Member(MeshData mesh, Matrix4x4 world, bool flip = false) =>
        new(0) { Mesh = mesh, World = world, Flip = flip };

    [Fact]
    public void Members_are_placed_in_the_world_end_to_end_with_their_normals_turned_and_their_faces_kept()
    {
        // Rotation comes first, then the move: vertex (1, 0, 0) turns to (0, 1, 0) and lands at
        // (10, 1, 0), and the normal +Y turns to -X.
        var turned = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var members = new[] { Member(Triangle, Matrix4x4.CreateTranslation(0, 2, 0)), Member(Triangle, turned, flip: true), Member(TestMeshes.Ground, Matrix4x4.CreateScale(4)) };
        var partOf = new int[3];
        var part = Assert.Single(MeshMerger.Merge(members, shadow: false, partOf));

        Assert.Equal([0, 0, 0], partOf);
        Assert.Equal(10, part.Positions.Length);
        Assert.Equal(new Vector3(1, 2, 0), part.Positions[1]);
        Assert.True(Vector3.Distance(new Vector3(10, 1, 0), part.Positions[4]) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, part.Normals![3]) < 1e-5f);
        Assert.Equal(new Vector3(0, 4, 0), part.Normals[6]); // scaled, not normalised: the shader does that, as for the prop alone
        Assert.Equal([0, 2, 1, 3, 4, 5, 6, 8, 7, 6, 9, 8], part.Indices); // the second turned over as its own upload is
        Assert.Equal(0xFF00FF00u, part.Colors![4]);
        Assert.Equal(0xFFFFFFFFu, part.Colors[7]); // the square has no colours: white
        Assert.Equal(new Vector2(1, 1), part.Uvs![8]);
    }

    [Fact]
    public void A_merge_past_what_16_bit_indices_reach_is_split_and_a_shadow_merge_keeps_positions_only()
    {
        var count = MergedPart.MaxVertices / 3 * 2; // two thirds of a part each: no two fit together
        var big = new MeshData("big", new Vector3[count], new Vector3[count], null, null, [0, 1, (ushort)(count - 1)]);
        var members = new[] { Member(big, Matrix4x4.Identity), Member(Triangle, Matrix4x4.Identity), Member(big, Matrix4x4.Identity) };
        var partOf = new int[3];
        var parts = MeshMerger.Merge(members, shadow: true, partOf);

        Assert.Equal(2, parts.Count);
        // The triangle still fits behind the first big mesh; the second big one does not, so it
        // opens part 1.
        Assert.Equal([0, 0, 1], partOf);
        Assert.Equal(count + 3, parts[0].Positions.Length);
        // The triangle's 0, 2, 1 are shifted by the count vertices ahead of them.
        Assert.Equal([0, 1, count - 1, count, count + 2, count + 1], parts[0].Indices.Select(i => (int)i));
        Assert.All(parts, p => Assert.True(p.Positions.Length <= MergedPart.MaxVertices));
        Assert.All(parts, p => Assert.Null(p.Normals));
        Assert.All(parts, p => Assert.Null(p.Colors));
    }
}

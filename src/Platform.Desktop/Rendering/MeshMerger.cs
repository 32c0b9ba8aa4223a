using System.Numerics;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>Lays still props' meshes into world space, end to end, as few 16-bit meshes as their vertices allow.</summary>
internal static class MeshMerger
{
    /// <summary>
    /// The parts for <paramref name="members"/> in order, and for each member the part it went into. A shadow merge
    /// keeps positions only.
    /// </summary>
    public static List<MergedPart> Merge(IReadOnlyList<BatchMember> members, bool shadow, int[] partOf)
    {
        var parts = new List<MergedPart>();
        for (var start = 0; start < members.Count;)
        {
            var vertices = 0;
            var indices = 0;
            var end = start;
            while (end < members.Count && vertices + members[end].Mesh.Positions.Length <= MergedPart.MaxVertices)
            {
                vertices += members[end].Mesh.Positions.Length;
                indices += members[end].Mesh.Indices.Length;
                end++;
            }
            // A member too big for any part never joins a group (see StaticBatches.Observe); guard the loop all the same.
            if (end == start) throw new InvalidOperationException("A mesh has more vertices than 16-bit indices reach.");
            for (var i = start; i < end; i++) partOf[i] = parts.Count;
            parts.Add(Build(members, start, end, vertices, indices, shadow));
            start = end;
        }
        return parts;
    }

    private static MergedPart Build(IReadOnlyList<BatchMember> members, int start, int end, int vertexCount, int indexCount, bool shadow)
    {
        var positions = new Vector3[vertexCount];
        var normals = shadow ? null : new Vector3[vertexCount];
        var uvs = shadow ? null : new Vector2[vertexCount];
        var colors = shadow ? null : new uint[vertexCount];
        var indices = new ushort[indexCount];
        var v = 0;
        var n = 0;
        for (var m = start; m < end; m++)
        {
            var member = members[m];
            var mesh = member.Mesh;
            var world = member.World;
            var first = v;
            for (var i = 0; i < mesh.Positions.Length; i++, v++)
            {
                positions[v] = Vector3.Transform(mesh.Positions[i], world);
                if (shadow) continue;
                normals![v] = Vector3.TransformNormal(mesh.Normals[i], world);
                uvs![v] = mesh.Uvs is null ? default : mesh.Uvs[i];
                colors![v] = mesh.Colors is null ? 0xFFFFFFFFu : mesh.Colors[i];
            }
            // The same turn as the mesh's own upload, so that one-sided props keep their front faces.
            var flip = member.Flip;
            for (var i = 0; i < mesh.Indices.Length; i += 3, n += 3)
            {
                indices[n] = (ushort)(first + mesh.Indices[i]);
                indices[n + 1] = (ushort)(first + mesh.Indices[flip ? i + 2 : i + 1]);
                indices[n + 2] = (ushort)(first + mesh.Indices[flip ? i + 1 : i + 2]);
            }
        }
        return new MergedPart(positions, normals, uvs, colors, indices);
    }
}

using System.Numerics;
using Raylib_cs;
using MeshData = CoopFamily.Platform.Rendering.Mesh;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// The one place that writes raylib's native mesh buffers. Buffers are allocated with raylib's allocator so that
/// <see cref="Raylib.UnloadMesh"/> frees them.
/// </summary>
internal static unsafe class NativeMeshes
{
    /// <summary>
    /// Copies <paramref name="data"/> into a new raylib mesh and uploads it to the GPU (static buffers); with
    /// <paramref name="flip"/> every triangle's winding is turned over. Only the indices stay in main memory (see
    /// <see cref="UploadAndFreeVertices"/>): the game keeps its own copy of the mesh.
    /// </summary>
    public static Raylib_cs.Mesh Upload(MeshData data, bool flip = false) =>
        UploadAndFreeVertices(Copy(data.Positions, data.Normals, data.Uvs, data.Colors, data.Indices, flip));

    /// <summary>Uploads a merged mesh; as every uploaded mesh, it keeps only its indices in main memory.</summary>
    public static Raylib_cs.Mesh Upload(MergedPart part) =>
        UploadAndFreeVertices(Copy(part.Positions, part.Normals, part.Uvs, part.Colors, part.Indices, flip: false));

    /// <summary>
    /// Uploads the mesh and frees its vertex arrays in main memory at once (nothing reads them back: drawing and
    /// instancing use the GPU buffers, merging reads the game's own meshes); only the indices stay, as raylib's draw
    /// looks at them to choose an indexed draw.
    /// </summary>
    private static Raylib_cs.Mesh UploadAndFreeVertices(Raylib_cs.Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>A raylib mesh in main memory; without normals or colours raylib gives the shader a constant instead.</summary>
    private static Raylib_cs.Mesh Copy(Vector3[] positions, Vector3[]? normals, Vector2[]? uvs, uint[]? colors, ushort[] indices, bool flip)
    {
        var vertexCount = positions.Length;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(vertexCount * 3),
            Normals = normals is null ? null : Alloc<float>(vertexCount * 3),
            // raylib uploads texture coordinates whether there are any or not.
            TexCoords = Alloc<float>(vertexCount * 2),
            Colors = colors is null && normals is null ? null : Alloc<byte>(vertexCount * 4),
            Indices = Alloc<ushort>(indices.Length),
        };
        for (var i = 0; i < vertexCount; i++)
        {
            var p = positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            if (normals is not null)
            {
                var n = normals[i];
                mesh.Normals[i * 3] = n.X;
                mesh.Normals[i * 3 + 1] = n.Y;
                mesh.Normals[i * 3 + 2] = n.Z;
            }
            var uv = uvs is null ? default : uvs[i];
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            if (mesh.Colors == null) continue;
            var c = colors is null ? 0xFFFFFFFFu : colors[i];
            mesh.Colors[i * 4] = (byte)c;
            mesh.Colors[i * 4 + 1] = (byte)(c >> 8);
            mesh.Colors[i * 4 + 2] = (byte)(c >> 16);
            mesh.Colors[i * 4 + 3] = (byte)(c >> 24);
        }
        for (var i = 0; i < indices.Length; i += 3)
        {
            mesh.Indices[i] = indices[i];
            mesh.Indices[i + 1] = indices[flip ? i + 2 : i + 1];
            mesh.Indices[i + 2] = indices[flip ? i + 1 : i + 2];
        }
        return mesh;
    }

    internal static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}

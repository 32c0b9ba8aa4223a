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
    /// <paramref name="flip"/> every triangle's winding is turned over.
    /// </summary>
    public static Raylib_cs.Mesh Upload(MeshData data, bool flip = false)
    {
        var vertexCount = data.Positions.Length;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Alloc<float>(vertexCount * 3),
            Normals = Alloc<float>(vertexCount * 3),
            TexCoords = Alloc<float>(vertexCount * 2),
            Colors = Alloc<byte>(vertexCount * 4),
            Indices = Alloc<ushort>(data.Indices.Length),
        };
        for (var i = 0; i < vertexCount; i++)
        {
            var p = data.Positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            var n = data.Normals[i];
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            var uv = data.Uvs is null ? default : data.Uvs[i];
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            var c = data.Colors is null ? 0xFFFFFFFFu : data.Colors[i];
            mesh.Colors[i * 4] = (byte)c;
            mesh.Colors[i * 4 + 1] = (byte)(c >> 8);
            mesh.Colors[i * 4 + 2] = (byte)(c >> 16);
            mesh.Colors[i * 4 + 3] = (byte)(c >> 24);
        }
        for (var i = 0; i < data.Indices.Length; i += 3)
        {
            mesh.Indices[i] = data.Indices[i];
            mesh.Indices[i + 1] = data.Indices[flip ? i + 2 : i + 1];
            mesh.Indices[i + 2] = data.Indices[flip ? i + 1 : i + 2];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    internal static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}

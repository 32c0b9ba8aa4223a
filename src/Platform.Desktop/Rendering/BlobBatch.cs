using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// Every blob shadow of a frame as one mesh of ground-level squares, tinted by vertex colour and drawn in one call
/// (a farm full of chickens would otherwise cost a draw each). The mesh's buffers are kept and rewritten each frame,
/// and grow when more blobs come.
/// </summary>
internal sealed unsafe class BlobBatch : IDisposable
{
    /// <summary>Blobs float this far over the ground so that they never fight with it over depth.</summary>
    private const float Lift = 0.02f;

    private const int ColorBuffer = 3; // raylib's colour attribute slot

    private static readonly (float X, float Z)[] Corners = [(-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (-0.5f, 0.5f)];

    private Raylib_cs.Mesh mesh;
    private int capacity;

    /// <summary>Draws the blobs (with a radius) with <paramref name="material"/> (its colour white); returns the draws made.</summary>
    public int Draw(List<BlobShadow> blobs, Material material)
    {
        if (blobs.Count > capacity) Grow(Math.Max(blobs.Count, capacity * 2));
        var count = 0;
        foreach (var blob in blobs)
        {
            if (blob.Radius <= 0) continue;
            var size = blob.Radius * 2f;
            var alpha = (byte)(int)(Math.Clamp(blob.Darkness, 0f, 1f) * 255);
            for (var c = 0; c < 4; c++)
            {
                var v = count * 4 + c;
                mesh.Vertices[v * 3] = blob.GroundPoint.X + Corners[c].X * size;
                mesh.Vertices[v * 3 + 1] = blob.GroundPoint.Y + Lift;
                mesh.Vertices[v * 3 + 2] = blob.GroundPoint.Z + Corners[c].Z * size;
                mesh.Colors[v * 4] = mesh.Colors[v * 4 + 1] = mesh.Colors[v * 4 + 2] = 0;
                mesh.Colors[v * 4 + 3] = alpha;
            }
            count++;
        }
        if (count == 0) return 0;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * 4 * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, count * 4 * 4, 0);
        var drawn = mesh;
        drawn.VertexCount = count * 4;
        drawn.TriangleCount = count * 2;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        return 1;
    }

    public void Dispose()
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        capacity = 0;
    }

    private void Grow(int blobs)
    {
        Dispose();
        mesh = new Raylib_cs.Mesh
        {
            VertexCount = blobs * 4,
            TriangleCount = blobs * 2,
            Vertices = NativeMeshes.Alloc<float>(blobs * 4 * 3),
            TexCoords = NativeMeshes.Alloc<float>(blobs * 4 * 2),
            Colors = NativeMeshes.Alloc<byte>(blobs * 4 * 4),
            Indices = NativeMeshes.Alloc<ushort>(blobs * 6),
        };
        for (var b = 0; b < blobs; b++)
        {
            for (var c = 0; c < 4; c++)
            {
                mesh.TexCoords[(b * 4 + c) * 2] = Corners[c].X + 0.5f;
                mesh.TexCoords[(b * 4 + c) * 2 + 1] = Corners[c].Z + 0.5f;
            }
            var first = (ushort)(b * 4);
            ReadOnlySpan<int> quad = [0, 2, 1, 0, 3, 2];
            for (var i = 0; i < 6; i++) mesh.Indices[b * 6 + i] = (ushort)(first + quad[i]);
        }
        Raylib.UploadMesh(ref mesh, true);
        capacity = blobs;
    }
}

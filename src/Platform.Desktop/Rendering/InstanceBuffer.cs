using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// One GPU buffer of per-instance model matrices, kept for the renderer's life and refilled once per pass, and the
/// instanced draw that reads a stretch of it. raylib's own instanced draw makes and frees a buffer on every call
/// (a page fault and an unmapping per call on a software renderer); this draws the same way from one buffer.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int Float = 0x1406; // GL_FLOAT
    private static readonly int MatrixBytes = sizeof(Matrix4x4);

    private Matrix4x4[] staging = new Matrix4x4[256];
    private uint buffer;
    private int capacity;

    /// <summary>Matrices staged for the next <see cref="Upload"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Starts staging the matrices of a new pass.</summary>
    public void Clear() => Count = 0;

    /// <summary>Stages a model matrix (System.Numerics convention, as the scene gives it) and returns its slot.</summary>
    public int Add(in Matrix4x4 world)
    {
        if (Count == staging.Length) Array.Resize(ref staging, staging.Length * 2);
        // GLSL reads the rows of our row-vector matrices as the columns of its column-vector ones: the same transform.
        staging[Count] = world;
        return Count++;
    }

    /// <summary>Sends the staged matrices to the GPU in one write, growing the buffer when they do not fit.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        fixed (Matrix4x4* data = staging)
        {
            if (Count > capacity)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                capacity = Math.Max(Count, capacity * 2);
                buffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixBytes, true);
            }
            Rlgl.UpdateVertexBuffer(buffer, data, Count * MatrixBytes, 0);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of a mesh placed by the uploaded matrices from slot <paramref name="first"/>
    /// on, with the material's shader, albedo texture and colour (inside BeginMode3D, like raylib's instanced draw).
    /// </summary>
    public void Draw(Raylib_cs.Mesh mesh, Material material, int first, int count)
    {
        if (count <= 0 || buffer == 0) return;
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        var colorLocation = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colorLocation != -1)
        {
            var color = new Vector4(albedo.Color.R, albedo.Color.G, albedo.Color.B, albedo.Color.A) / 255f;
            Rlgl.SetUniform(colorLocation, &color, (int)ShaderUniformDataType.Vec4, 1);
        }
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        SetMatrix(shader, ShaderLocationIndex.MatrixView, view);
        SetMatrix(shader, ShaderLocationIndex.MatrixProjection, projection);
        SetMatrix(shader, ShaderLocationIndex.MatrixMvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), view), projection));

        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(albedo.Texture.Id);
        var unit = 0;
        var samplerLocation = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        if (samplerLocation != -1) Rlgl.SetUniform(samplerLocation, &unit, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        var slot = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (shader.Locs[(int)ShaderLocationIndex.MatrixModel] != -1)
        {
            Rlgl.EnableVertexBuffer(buffer);
            for (uint column = 0; column < 4; column++)
            {
                Rlgl.EnableVertexAttribute(slot + column);
                Rlgl.SetVertexAttribute(slot + column, 4, Float, false, MatrixBytes, first * MatrixBytes + (int)column * sizeof(Vector4));
                Rlgl.SetVertexAttributeDivisor(slot + column, 1);
            }
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        // Leave the mesh's vertex array as it was: its plain draws must not see a per-instance stream.
        if (shader.Locs[(int)ShaderLocationIndex.MatrixModel] != -1)
            for (uint column = 0; column < 4; column++) Rlgl.DisableVertexAttribute(slot + column);

        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        capacity = 0;
    }

    private static void SetMatrix(Shader shader, ShaderLocationIndex index, Matrix4x4 value)
    {
        var location = shader.Locs[(int)index];
        if (location != -1) Rlgl.SetUniformMatrix(location, value);
    }
}

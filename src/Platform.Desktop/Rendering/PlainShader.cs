using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>A shader with no uniforms of its own (the depth pass), plain or instanced, with a material to draw with.</summary>
internal sealed class PlainShader : IDisposable
{
    public PlainShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("A renderer shader did not compile.");
        if (instanced) NativeShaders.UseInstanceAttribute(Shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    public Material Material { get; }

    public void Dispose()
    {
        NativeShaders.FreeMaterial(Material);
        Raylib.UnloadShader(Shader);
    }
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// A shader with no uniforms of its own (the depth pass), plain or instanced, with a material to draw with. It is
/// compiled when first used: on "low" the depth pass never runs.
/// </summary>
internal sealed class PlainShader(string vertex, string fragment, bool instanced) : IDisposable
{
    private Material? material;

    public Shader Shader => Material.Shader;

    public Material Material => material ??= Compile();

    public void Dispose()
    {
        if (material is not { } made) return;
        NativeShaders.FreeMaterial(made);
        Raylib.UnloadShader(made.Shader);
    }

    private Material Compile()
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("A renderer shader did not compile.");
        if (instanced) NativeShaders.UseInstanceAttribute(shader, "instanceTransform");
        var made = Raylib.LoadMaterialDefault();
        made.Shader = shader;
        return made;
    }
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>Pointer writes into raylib's shader and material structures, kept in one small place.</summary>
internal static unsafe class NativeShaders
{
    /// <summary>Points the model-matrix slot of an instanced shader at its per-instance matrix attribute.</summary>
    public static void UseInstanceAttribute(Shader shader, string attribute) =>
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, attribute);

    /// <summary>Sets the albedo colour of a material (the shader's colDiffuse).</summary>
    public static void SetAlbedoColor(Material material, Color color) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>Sets the albedo texture of a material without raylib unloading the previous one.</summary>
    public static void SetAlbedoTexture(Material material, Texture2D texture) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    /// <summary>Frees a material made by <see cref="Raylib.LoadMaterialDefault"/> without unloading its shader or textures.</summary>
    public static void FreeMaterial(Material material) => Raylib.MemFree(material.Maps);
}

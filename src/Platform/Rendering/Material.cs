namespace CoopFamily.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour that tints the mesh's vertex colours and its <see cref="MainTexture"/>.
/// Materials are shared by reference: changing one changes every renderer that uses it (the game swaps a
/// character's texture this way).
/// </summary>
public sealed class Material
{
    public Material(string name, Color? color = null, TextureData? mainTexture = null)
    {
        Name = name;
        Color = color ?? Color.White;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }

    /// <summary>Tint (white by default). An alpha below 1 shows only when <see cref="Transparent"/> is set.</summary>
    public Color Color { get; set; }

    /// <summary>The picture wrapped on the mesh by its texture coordinates, or null for none.</summary>
    public TextureData? MainTexture { get; set; }

    /// <summary>Drawn after the solid surfaces, blended by alpha, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the lights (for glowing markers, sky, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>A new material with the same settings.</summary>
    public Material Copy(string? name = null) =>
        new(name ?? Name, Color, MainTexture) { Transparent = Transparent, Unlit = Unlit };

    public override string ToString() => Name;
}

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour that tints the mesh's vertex colours and its <see cref="MainTexture"/>.
/// Materials are shared by reference: changing one changes every renderer that uses it (the game swaps a
/// character's texture this way). A material shared by many owners is <see cref="Freeze">frozen</see>: changing it
/// throws, so a change meant for one owner goes on a <see cref="Copy"/> instead.
/// </summary>
public sealed class Material
{
    private string name;
    private Color color;
    private TextureData? mainTexture;
    private bool transparent;
    private bool unlit;

    public Material(string name, Color? color = null, TextureData? mainTexture = null)
    {
        this.name = name;
        this.color = color ?? Color.White;
        this.mainTexture = mainTexture;
    }

    public string Name { get => name; set => Change(ref name, value); }

    /// <summary>Tint (white by default). An alpha below 1 shows only when <see cref="Transparent"/> is set.</summary>
    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>The picture wrapped on the mesh by its texture coordinates, or null for none.</summary>
    public TextureData? MainTexture { get => mainTexture; set => Change(ref mainTexture, value); }

    /// <summary>Drawn after the solid surfaces, blended by alpha, without writing depth.</summary>
    public bool Transparent { get => transparent; set => Change(ref transparent, value); }

    /// <summary>Ignores the lights (for glowing markers, sky, effects).</summary>
    public bool Unlit { get => unlit; set => Change(ref unlit, value); }

    /// <summary>True once <see cref="Freeze"/> was called: the material can no longer be changed.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Makes the material unchangeable from now on (for materials many owners share); returns it.</summary>
    public Material Freeze()
    {
        Frozen = true;
        return this;
    }

    /// <summary>A new material with the same settings, never frozen.</summary>
    public Material Copy(string? name = null) =>
        new(name ?? Name, Color, MainTexture) { Transparent = Transparent, Unlit = Unlit };

    public override string ToString() => Name;

    private void Change<T>(ref T field, T value)
    {
        if (Frozen) throw new InvalidOperationException($"The material \"{name}\" is shared and cannot be changed: change a copy.");
        field = value;
    }
}

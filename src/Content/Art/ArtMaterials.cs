using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art;

/// <summary>
/// The materials the art kit draws with. Vertex-coloured parts share <see cref="Plain"/>; textured props share one
/// material per texture. Coats are never shared between characters unless the caller shares them: each call of
/// <see cref="Coat"/> makes a new material, so the hen's skin can change without dressing the rooster.
/// Shared materials are frozen: a change goes on a copy (<see cref="Material.Copy"/>).
/// </summary>
public static class ArtMaterials
{
    private static readonly Dictionary<(TextureData Texture, bool Glow, bool Translucent), Material> Textured = [];
    private static readonly Lock Gate = new();

    /// <summary>White, lit, opaque: vertex colours show as they are.</summary>
    public static Material Plain { get; } = new Material("plain").Freeze();

    /// <summary>White and unlit: glowing markers and rings.</summary>
    public static Material Glow { get; } = new Material("glow") { Unlit = true }.Freeze();

    /// <summary>White, lit and blended by vertex alpha: water, the mud's sheen.</summary>
    public static Material Translucent { get; } = new Material("translucent") { Transparent = true }.Freeze();

    /// <summary>White, unlit and blended: beams of light.</summary>
    public static Material GlowTranslucent { get; } = new Material("glow-translucent") { Unlit = true, Transparent = true }.Freeze();

    /// <summary>A new coat material wearing <paramref name="skin"/>, for one character (or a set that should change together).</summary>
    public static Material Coat(TextureData skin, string? name = null) => new(name ?? "coat-" + skin.Name, null, skin);

    /// <summary>The shared material for a texture laid over vertex colours, lit or glowing, opaque or blended.</summary>
    public static Material ForTexture(TextureData texture, bool glow = false, bool translucent = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        lock (Gate)
        {
            if (!Textured.TryGetValue((texture, glow, translucent), out var material))
            {
                material = new Material(texture.Name, null, texture) { Unlit = glow, Transparent = translucent }.Freeze();
                Textured.Add((texture, glow, translucent), material);
            }
            return material;
        }
    }

    /// <summary>The shared material for an untextured part with these flags.</summary>
    public static Material For(bool glow, bool translucent) => (glow, translucent) switch
    {
        (true, true) => GlowTranslucent,
        (true, false) => Glow,
        (false, true) => Translucent,
        _ => Plain,
    };
}

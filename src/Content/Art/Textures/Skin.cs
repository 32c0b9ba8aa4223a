using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Textures;

/// <summary>A coat a chicken can wear: its display name, the texture laid on its body and a colour for swatches.</summary>
public sealed record Skin(string Name, TextureData Texture, Paint Swatch);

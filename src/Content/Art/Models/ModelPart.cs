using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// One named, separately animated part of a model: its parent part (null for the model's root), where its pivot
/// sits in the parent's space at rest, its mesh (in the part's own space, around the pivot) and its material.
/// A part with no mesh is a joint that only carries children.
/// </summary>
public sealed record ModelPart(string Name, string? Parent, Vector3 Pivot, Mesh? Mesh, Coat Coat = Coat.Plain)
{
    /// <summary>The part's turn at rest, relative to its parent.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Starts switched off (accessories of the other look).</summary>
    public bool Hidden { get; init; }

    /// <summary>For a <see cref="Coat.Plain"/> part: a picture laid over its vertex colours (wood, brick, tiles), or null.</summary>
    public TextureData? Texture { get; init; }

    /// <summary>Ignores the lights: markers and rings that glow.</summary>
    public bool Glow { get; init; }

    /// <summary>Blended by its vertex alpha: beams, water, the mud's sheen.</summary>
    public bool Translucent { get; init; }
}

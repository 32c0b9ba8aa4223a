using System.Numerics;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>One mesh to draw this frame, placed by a world matrix (System.Numerics convention), tinted and textured.</summary>
public struct DrawItem
{
    public Mesh Mesh;

    /// <summary>
    /// What placed it (its mesh renderer), the same from frame to frame: lets the renderer tell a prop that keeps
    /// still, and merge it with its neighbours. Null: always drawn by itself.
    /// </summary>
    public object? Source;

    public Matrix4x4 World;

    /// <summary>Multiplies the vertex colours and texture; alpha below 1 only shows when <see cref="Transparent"/>.</summary>
    public Vector4 Color;

    /// <summary>The main texture, or null for plain vertex colours.</summary>
    public TextureData? Texture;

    /// <summary>Drawn after every opaque mesh, farthest first, without writing depth.</summary>
    public bool Transparent;

    /// <summary>Casts into the sun's shadow map on "high" (blob shadows on "low" are separate: <see cref="BlobShadow"/>).</summary>
    public bool CastsShadow;

    /// <summary>Ignores the sun and ambient light (glowing markers, effects); fog still applies.</summary>
    public bool Unlit;

    public DrawItem(Mesh mesh, Matrix4x4 world, Vector4 color, TextureData? texture = null, bool transparent = false, bool castsShadow = true)
    {
        Mesh = mesh;
        World = world;
        Color = color;
        Texture = texture;
        Transparent = transparent;
        CastsShadow = castsShadow;
    }
}

namespace CoopFamily.Content.Art.Meshes;

/// <summary>How a shape's surface catches the light.</summary>
public enum Shading
{
    /// <summary>Normals blend across faces: soft, round bodies.</summary>
    Smooth,

    /// <summary>One normal per triangle: crisp low-poly facets.</summary>
    Flat,
}

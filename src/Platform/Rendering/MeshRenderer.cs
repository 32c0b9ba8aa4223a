using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> at its object's world placement while live (enabled, object switched on).
/// Material 0 colours the mesh; further materials are kept for the content's use (the backend draws with the
/// first). Data only: the backend reads it from <see cref="RenderRegistry"/>.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];

    /// <summary>The mesh drawn, or null for nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A copy of the material list. Change the copy, then give it back by setting this property.
    /// Setting copies the given list, so later changes to it do not leak in.
    /// </summary>
    public Material[] Materials
    {
        get => (Material[])materials.Clone();
        set => materials = value is null ? [] : (Material[])value.Clone();
    }

    /// <summary>The first material, or null; setting replaces entry 0 (or makes a one-entry list).</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null) { materials = []; return; }
            if (materials.Length == 0) materials = [value];
            else
            {
                var copy = (Material[])materials.Clone();
                copy[0] = value;
                materials = copy;
            }
        }
    }

    /// <summary>The materials without a copy, for the backend's draw loop.</summary>
    public ReadOnlySpan<Material> SharedMaterials => materials;

    /// <summary>Casts a shadow (on by default).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// How solid the mesh is drawn, 0..1 (1 by default). Below 1 the backend blends it over the solid surfaces, as
    /// for a transparent material, whatever its material says: this is how scenery fades when it hides the hen.
    /// </summary>
    public float Opacity
    {
        get => opacity;
        set => opacity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : opacity;
    }

    private float opacity = 1f;

    protected internal override void OnCopied() => materials = (Material[])materials.Clone();
}

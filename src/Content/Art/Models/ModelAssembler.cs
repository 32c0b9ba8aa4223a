using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Models;

/// <summary>Turns a <see cref="Blueprint"/> into scene objects: one child per part with its renderer, colliders and clips.</summary>
internal static class ModelAssembler
{
    /// <summary>
    /// Builds the parts of <paramref name="blueprint"/> below <paramref name="root"/> (parents first, in plan order),
    /// draws skin parts with <paramref name="coat"/>, adds its solids as box colliders and, when there are clips,
    /// a <see cref="ClipAnimation"/> on the root that starts with <paramref name="defaultClip"/>.
    /// </summary>
    public static void Fill(SceneObject root, Blueprint blueprint, Material? coat, IReadOnlyList<AnimationClip> clips, string? defaultClip)
    {
        var objects = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in blueprint.Parts)
        {
            var parent = part.Parent is null ? root : objects[part.Parent];
            var child = parent.CreateChild(part.Name, part.Pivot);
            child.Transform.LocalRotation = part.Rotation;
            if (part.Mesh is not null)
            {
                var renderer = child.AddComponent<MeshRenderer>();
                renderer.Mesh = part.Mesh;
                renderer.Material = MaterialFor(part, coat);
                // Glows and see-through parts cast no shadow.
                renderer.CastShadows = !part.Glow && !part.Translucent;
            }
            if (part.Hidden) child.SetActive(false);
            objects.Add(part.Name, child);
        }
        foreach (var solid in blueprint.Solids)
        {
            var box = (solid.Part is null ? root : objects[solid.Part]).AddComponent<BoxCollider>();
            box.Center = solid.Centre;
            box.Size = solid.Size;
        }
        if (clips.Count == 0) return;
        var animation = root.AddComponent<ClipAnimation>();
        animation.AddClips([.. clips]);
        animation.DefaultClip = defaultClip ?? clips[0].Name;
    }

    private static Material MaterialFor(ModelPart part, Material? coat)
    {
        if (part.Coat == Coat.Skin && coat is not null) return coat;
        return part.Texture is { } texture
            ? ArtMaterials.ForTexture(texture, part.Glow, part.Translucent)
            : ArtMaterials.For(part.Glow, part.Translucent);
    }
}

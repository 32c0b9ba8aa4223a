using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.World;
using CoopFamily.Game.Presentation;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>A round stand with a turntable on it, for showing a character off in front of a camera.</summary>
public static class LookStand
{
    /// <summary>
    /// Makes the stand under <paramref name="parent"/> at <paramref name="localPosition"/> and returns it with its
    /// turntable, where the models go.
    /// </summary>
    public static (SceneObject Stand, SceneObject Turntable) Make(SceneObject parent, string name, Vector3 localPosition, Paint colour)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var stand = parent.CreateChild(name);
        stand.Transform.LocalPosition = localPosition;
        var pedestal = stand.CreateChild("Pedestal");
        var renderer = pedestal.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder()
            .Cylinder(0.85f, 0.16f, colour, Pose.At(0f, -0.16f, 0f), Shading.Flat, 20)
            .Cylinder(0.75f, 0.04f, colour.Shade(0.35f), Pose.Identity, Shading.Flat, 20)
            .Build(name + " pedestal");
        renderer.Material = Blocks.Painted;
        renderer.CastShadows = false;
        var turntable = stand.CreateChild("Turntable");
        turntable.AddComponent<Turntable>();
        return (stand, turntable);
    }

    /// <summary>Puts <paramref name="model"/> on the turntable at the farm's character size.</summary>
    public static SceneObject Add(SceneObject turntable, Model model, Material? coat = null)
    {
        var body = model.AddTo(turntable, coat);
        body.Transform.LocalScale = new Vector3(CharacterRig.ModelScale);
        return body;
    }
}

using System.Numerics;
using CoopFamily.Content.Art.Models;
using CoopFamily.Content.Prefabs;
using CoopFamily.Content.World;
using CoopFamily.Game.Presentation;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The live 3D farm behind the main menu: the whole farm, the family idling round the nest in front of the coop
/// (the hen, her rooster, three chicks and two eggs), and a camera that sways gently while it watches them. The family
/// stands left of the middle so the menu's buttons on the right never hide them.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// The point the camera watches: to the family's west, which the camera (looking north) sees to their right, so the
    /// family sits left of the buttons.
    /// </summary>
    public static readonly Vector3 Focus = new(-2.6f, 0.9f, 7.2f);

    /// <summary>Builds the farm and the family and returns the camera.</summary>
    public static SceneObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        FarmBuilder.Build(scene);
        var family = scene.CreateObject("Family");
        Place(family, Models.Hen, "Hen", new Vector3(-1.1f, 0f, 6.9f), 165f);
        Place(family, Models.Rooster, "Rooster", new Vector3(0.9f, 0f, 8.3f), 205f);
        Place(family, Models.Chick, "Chick 0", new Vector3(-0.2f, 0f, 6.2f), 150f);
        Place(family, Models.Chick, "Chick 1", new Vector3(0.6f, 0f, 6.6f), 215f);
        Place(family, Models.Chick, "Chick 2", new Vector3(-1.9f, 0f, 6.0f), 120f);
        Place(family, Models.Egg, "Egg 0", FarmLayout.Nest + new Vector3(-0.2f, 0.15f, 0f), 0f, 1.2f);
        Place(family, Models.Egg, "Egg 1", FarmLayout.Nest + new Vector3(0.25f, 0.15f, 0.1f), 40f, 1.2f);

        var camera = scene.CreateObject("Menu camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.AddComponent<AudioListener>();
        var drift = camera.AddComponent<CameraDrift>();
        drift.Focus = Focus;
        drift.Offset = new Vector3(0f, 1.8f, -8f);
        drift.Place(0);
        return camera;
    }

    private static void Place(SceneObject parent, Model model, string name, Vector3 at, float yaw, float scale = CharacterRig.ModelScale)
    {
        var spot = parent.CreateChild(name);
        spot.Transform.Position = at;
        spot.Transform.LocalRotation = VectorMath.Yaw(yaw);
        model.AddTo(spot).Transform.LocalScale = new Vector3(scale);
    }
}

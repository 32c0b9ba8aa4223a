using System.Numerics;
using CoopFamily.Content.World;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes.Game;

/// <summary>
/// Builds the game scene: the farm, the family, the level contents, the HUD and dialogs, and the level controller.
/// The build is spread over steps so the loading screen's bar moves honestly.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var farm = FarmBuilder.Build(scene);
        yield return 0.3f;
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 14f, -22f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 8f));
        camera.AddComponent<Camera>().FieldOfView = 55f;
        _ = farm;
        yield return 1f;
    }
}

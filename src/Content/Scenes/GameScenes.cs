using CoopFamily.Content.Scenes.Game;
using CoopFamily.Game;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes;

/// <summary>Registers the builders of the game's scenes.</summary>
public static class GameScenes
{
    /// <summary>Every scene that can be started by name: the game's five and the art gallery.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. SceneNames.All, GalleryScene.Name];

    /// <summary>Registers every scene of the game with <paramref name="scenes"/>.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneNames.MainScene, new MainSceneBuilder());
        // Until each scene has its builder, it loads as an empty scene with its name.
        foreach (var name in SceneNames.All)
            if (!scenes.IsRegistered(name)) scenes.Register(name, static _ => { });
        scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}

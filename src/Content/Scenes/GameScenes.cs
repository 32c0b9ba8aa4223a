using CoopFamily.Content.Scenes.Game;
using CoopFamily.Content.Scenes.LevelSelect;
using CoopFamily.Content.Scenes.Loading;
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Content.Scenes.Shop;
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
        scenes.Register(SceneNames.MainMenu, new MainMenuBuilder());
        scenes.Register(SceneNames.LevelSelector, new LevelSelectorBuilder());
        scenes.Register(SceneNames.Loading, new LoadingBuilder());
        scenes.Register(SceneNames.InAppPurchase, new ShopBuilder());
        // Until each scene has its builder, it loads as an empty scene with its name.
        foreach (var name in SceneNames.All)
            if (!scenes.IsRegistered(name)) scenes.Register(name, static _ => { });
        scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}

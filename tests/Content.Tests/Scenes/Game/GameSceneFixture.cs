/*
 * Writes the level, and the tutorial flag if wanted, to a new host's store before loading the main
 * scene, so the scene starts from those values; the controller's static instance is read last,
 * once the load has set it.
 */
using CoopFamily.Content.Scenes;
using CoopFamily.Game;
using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>The real game scene in a headless host, started at a chosen level.</summary>
internal static class GameSceneFixture
{
    public static (HeadlessHost Host, GameManager Controller) Start(int level, bool tutorialDone = true)
    {
        var host = new HeadlessHost();
        host.World.Store.SetInt(SaveKeys.Level, level);
        if (tutorialDone) host.World.Store.SetInt(SaveKeys.Tutorial, 1);
        GameScenes.RegisterAll(host.World.Scenes);
        host.World.Scenes.LoadNow(SceneNames.MainScene);
        return (host, GameManager.Instance!);
    }
}

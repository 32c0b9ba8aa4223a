using System.Collections;
using CoopFamily.Game.Ads;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The loading screen: shows the banner, waits a second, loads <see cref="sceneToLoad"/> in the background and shows
/// its progress on the bar (0.9 and more shows as full). When it goes away, the banners are arranged for the game.
/// </summary>
public sealed class LoadingScript : Component
{
    /// <summary>The pause before the load starts, in seconds of game time.</summary>
    public const float StartDelay = 1f;

    /// <summary>From this progress on the bar shows full.</summary>
    public const float NearlyDone = 0.9f;

    /// <summary>The loading screen's content, destroyed when the load is done.</summary>
    public SceneObject? loadingObj;

    /// <summary>The progress bar; its image's fill amount shows the load's progress.</summary>
    public SceneObject? loadingFiller;

    /// <summary>The scene to load: the game scene.</summary>
    public string sceneToLoad = SceneNames.MainScene;

    /// <summary>
    /// Starts the background load of a scene; the engine's scene manager unless a host or a test puts its own.
    /// </summary>
    public Func<string, ISceneLoadProgress>? StartLoad;

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator Load()
    {
        World.Services.Find<IAdPlacements>()?.LoadingBanner();
        yield return Wait.Seconds(StartDelay);
        var load = StartLoad is { } start ? start(sceneToLoad) : new BackgroundSceneLoad(World.Scenes.LoadInBackground(sceneToLoad));
        var bar = loadingFiller?.GetComponent<Image>();
        while (true)
        {
            if (load.IsDone)
            {
                World.Log.Info("loading is complete");
                if (loadingObj.Exists()) World.Destroy(loadingObj);
                yield break;
            }
            if (bar is not null)
            {
                bar.FillAmount = load.Progress;
                if (bar.FillAmount >= NearlyDone) bar.FillAmount = 1f;
            }
            yield return Wait.Frame;
        }
    }

    protected override void OnDestroy() => World.Services.Find<IAdPlacements>()?.LeaveLoadingScreen();
}

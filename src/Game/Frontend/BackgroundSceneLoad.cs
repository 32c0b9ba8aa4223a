using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Frontend;

/// <summary>A background load of the engine's scene manager, as the loading screen watches it.</summary>
public sealed class BackgroundSceneLoad(SceneLoad load) : ISceneLoadProgress
{
    public float Progress => load.Progress;

    public bool IsDone => load.IsDone;
}

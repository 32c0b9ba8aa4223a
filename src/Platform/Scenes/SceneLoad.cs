namespace CoopFamily.Platform.Scenes;

/// <summary>A scene loading in the background: poll <see cref="Progress"/> and <see cref="IsDone"/> once a frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, Scene staging, IEnumerator<float> steps)
    {
        SceneName = sceneName;
        Staging = staging;
        Steps = steps;
    }

    public string SceneName { get; }

    /// <summary>The fraction of the scene built so far, 0..1; 1 once built.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    internal Scene Staging { get; }

    internal IEnumerator<float> Steps { get; }

    internal bool Built { get; set; }
}

namespace CoopFamily.Game.Frontend;

/// <summary>What the loading screen watches of a scene load: its progress (0 to 1) and whether it is done.</summary>
public interface ISceneLoadProgress
{
    /// <summary>The fraction loaded so far, 0.0 to 1.0.</summary>
    float Progress { get; }

    /// <summary>True once the loaded scene has taken over.</summary>
    bool IsDone { get; }
}

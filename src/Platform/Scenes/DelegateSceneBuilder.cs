/*
 * Turns a delegate into a scene builder: a staged delegate is used as it is, and a plain one is
 * wrapped as a sequence with a single step.
 */
namespace CoopFamily.Platform.Scenes;

/// <summary>A builder from a plain build call (one step) or a staged build.</summary>
public sealed class DelegateSceneBuilder : ISceneBuilder
{
    private readonly Func<Scene, IEnumerable<float>> build;

    public DelegateSceneBuilder(Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        this.build = scene => Once(build, scene);
    }

    public DelegateSceneBuilder(Func<Scene, IEnumerable<float>> build) => this.build = build ?? throw new ArgumentNullException(nameof(build));

    public IEnumerable<float> Build(Scene scene) => build(scene);

    private static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        // Runs at the first MoveNext, not when Build is called.
        build(scene);
        yield return 1f;
    }
}

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Builds the content of a named scene into an empty <see cref="Scene"/>. A builder that yields reports its
/// progress (0..1) and is spread over frames when the scene loads in the background; none of its objects comes
/// to life until the whole scene is built.
/// </summary>
public interface ISceneBuilder
{
    /// <summary>Builds the scene. Each yielded value is the fraction of the work done so far.</summary>
    IEnumerable<float> Build(Scene scene);
}

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// The rule of an object that exists once and persists (a game picks which): the first one created is kept across
/// scene loads and becomes the instance; a copy created by a later load of its scene destroys itself.
/// The rule holds within one world: an instance left behind in another world (an earlier host in the same process)
/// does not count, so every new world gets its own.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// Claims <paramref name="instance"/> for <paramref name="candidate"/> when there is none (or it is gone, or it lives
    /// in another world) and keeps its object across loads; otherwise destroys the candidate's object.
    /// True when the candidate is the instance.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (instance.Exists() && !ReferenceEquals(instance, candidate) && ReferenceEquals(instance.Object.World, candidate.World))
        {
            candidate.World.Destroy(candidate.Object);
            return false;
        }
        instance = candidate;
        candidate.Object.SurviveLoads();
        return true;
    }
}

using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>Tells the follow camera what blocks its view.</summary>
public interface IObstacleProbe
{
    /// <summary>
    /// Distance from <paramref name="origin"/> along the unit <paramref name="direction"/> to the first solid thing
    /// within <paramref name="maxDistance"/>, ignoring <paramref name="ignore"/> and its children; null when clear.
    /// </summary>
    float? Obstacle(Vector3 origin, Vector3 direction, float maxDistance, SceneObject? ignore);
}

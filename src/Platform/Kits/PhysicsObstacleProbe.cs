using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>The follow camera's obstacles from the world's physics: the first solid collider along the ray.</summary>
public sealed class PhysicsObstacleProbe(PhysicsWorld physics) : IObstacleProbe
{
    public float? Obstacle(Vector3 origin, Vector3 direction, float maxDistance, SceneObject? ignore) =>
        physics.Raycast(origin, direction, maxDistance, out var hit, ignore) ? hit.Distance : null;
}

using System.Numerics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Kits;

/// <summary>
/// The follow camera's obstacles from the world's physics: the first solid collider along the ray that is not a
/// character nor marked <see cref="SeeThrough"/>. Walls, buildings and props pull the camera in; the mate or a kid
/// walking behind the hen does not, or the view would jump every time one crossed it, and a tree trunk fades instead.
/// </summary>
public sealed class PhysicsObstacleProbe(PhysicsWorld physics) : IObstacleProbe
{
    private const int MaxPassedThrough = 6;

    public float? Obstacle(Vector3 origin, Vector3 direction, float maxDistance, SceneObject? ignore)
    {
        if (direction.LengthSquared() < 1e-12f) return null;
        var step = Vector3.Normalize(direction);
        var travelled = 0f;
        for (var i = 0; i <= MaxPassedThrough && travelled < maxDistance; i++)
        {
            if (!physics.Raycast(origin + step * travelled, step, maxDistance - travelled, out var hit, ignore)) return null;
            if (hit.Collider is not CharacterMover && !SeeThrough.Marks(hit.Collider.Object)) return travelled + hit.Distance;
            // Go on from just inside what was passed: a ray that starts inside a collider does not meet it.
            travelled += hit.Distance + 0.01f;
        }
        return null;
    }
}

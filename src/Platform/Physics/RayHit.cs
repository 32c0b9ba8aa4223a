using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>What a ray cast met first.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point where the ray entered it.</param>
/// <param name="Normal">The surface normal there (unit length).</param>
/// <param name="Distance">Distance from the ray's origin to <paramref name="Point"/>.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The scene object of the collider hit.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The transform of the collider's object.</summary>
    public Transform Transform => Collider.Object.Transform;

    /// <summary>The rigid body the collider belongs to, or null.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}

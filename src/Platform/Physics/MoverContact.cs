using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>One collider that a <see cref="CharacterMover"/> touched during one move.</summary>
/// <param name="Mover">The mover that moved.</param>
/// <param name="Collider">The collider it touched.</param>
/// <param name="Point">Where, in world space (on the mover's surface).</param>
/// <param name="Normal">The surface direction that pushed the mover back (unit length).</param>
/// <param name="MoveDirection">The unit direction of the whole move (zero for a zero move).</param>
/// <param name="MoveLength">The length of the whole move asked for.</param>
public readonly record struct MoverContact(
    CharacterMover Mover, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    /// <summary>The scene object of the collider touched.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The rigid body the touched collider belongs to, or null.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}

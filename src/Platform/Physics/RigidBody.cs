using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Physics;

/// <summary>
/// Makes its object a loose physics prop. Its form is the first live solid collider on the same object (or, when
/// it has none, below it).
/// Each physics step a body that is not kinematic gains gravity (with <see cref="UseGravity"/>), moves by its
/// <see cref="Velocity"/>, is pushed out of the solids it meets (losing the speed that went into them) and, while
/// it rests on something, slides to a stop under <see cref="Friction"/>. Bodies do not turn or tumble.
/// The body's place is always read from its transform, so something that moves the transform (a mover
/// component) is followed, not fought. A kinematic body is moved only by its transform; others stop at it.
/// </summary>
public sealed class RigidBody : Component
{
    private bool isKinematic;

    /// <summary>Units per second. Ignored while kinematic.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Falls under the physics world's gravity (on by default).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform. Switching it on drops the velocity, so the body stays put.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) Velocity = Vector3.Zero;
        }
    }

    /// <summary>Shares pushes between two bodies that meet (1 by default).</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>While resting, the sliding speed falls by this × gravity each second (0.5 by default).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>How much of the speed into a surface comes back out of it (0 by default: none).</summary>
    public float Bounciness { get; set; }

    /// <summary>Slows the body in the air and on the ground: the fraction of speed lost per second (0 by default).</summary>
    public float Drag { get; set; }

    /// <summary>The last physics step ended with the body lying on something.</summary>
    public bool IsResting { get; internal set; }

    internal PhysicsWorld? Physics { get; set; }

    /// <summary>The collider the body moves with: the first live solid collider on its own object, else below it.</summary>
    internal Collider? Form => FindForm(Object);

    private static Collider? FindForm(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: false, Physics: not null } collider && collider is not CharacterMover) return collider;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<RigidBody>() is not null) continue; // a body of its own
            var found = FindForm(children[i]);
            if (found is not null) return found;
        }
        return null;
    }

    protected internal override void OnCopied()
    {
        Physics = null;
        IsResting = false;
    }
}

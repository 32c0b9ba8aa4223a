using System.Numerics;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent and in the world.
/// Axes: Y is up and an object looks along its local +Z. The world is right-handed, so an object's
/// right hand is its local −X (<see cref="Right"/>). World values are cached and recomputed when the
/// object or one of its parents moves.
/// </summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent's transform, or null at a root.</summary>
    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>Bumped on every change of this transform's world placement; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll); setting it replaces the rotation.</summary>
    public Vector3 LocalEulerAngles
    {
        set => LocalRotation = VectorMath.Euler(value.X, value.Y, value.Z);
    }

    /// <summary>The world matrix (scale, then rotation, then translation; row-vector convention of System.Numerics).</summary>
    public Matrix4x4 WorldMatrix
    {
        get { Refresh(); return world; }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            var parent = Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>The world direction the object looks along (its local +Z).</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The world direction of the object's right hand (its local −X).</summary>
    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Rotation);

    /// <summary>The world direction of the object's up (its local +Y).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that it looks at <paramref name="target"/>, keeping +Y up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f) Rotation = VectorMath.LookRotation(direction);
    }

    /// <summary>Moves the object by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns a point from this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    /// <summary>The transform of child <paramref name="index"/> (in order).</summary>
    public Transform GetChild(int index) => Object.GetChild(index).Transform;

    /// <summary>How many children the object has.</summary>
    public int ChildCount => Object.ChildCount;

    internal void Invalidate()
    {
        if (dirty) { Version++; return; }
        dirty = true;
        Version++;
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        var parent = Parent;
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}

using System.Numerics;
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Meshes;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.World;

/// <summary>
/// Small helpers for the farm's built geometry: solid blocks whose collider matches what is drawn, and
/// decorations that block nothing. Meshes of the same size and paint are made once and shared.
/// </summary>
public static class Blocks
{
    private static readonly Dictionary<(Vector3, Paint, float), Mesh> BoxMeshes = [];

    /// <summary>Boxes this thin or thinner are drawn as their top face alone (see <see cref="BoxMesh"/>).</summary>
    public const float FlatThickness = 0.05f;

    /// <summary>The material every vertex-coloured farm mesh shares.</summary>
    public static readonly Material Painted = new("farm painted", Color.White);

    /// <summary>A solid box standing on <paramref name="footCenter"/> (its bottom face there), drawn and collided alike.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 footCenter, Vector3 size, Paint paint, float yaw = 0f, float round = 0f)
    {
        var block = Visual(parent, name, footCenter, size, paint, yaw, round);
        var collider = block.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        return block;
    }

    /// <summary>A drawn box standing on <paramref name="footCenter"/> that blocks nothing.</summary>
    public static SceneObject Visual(SceneObject parent, string name, Vector3 footCenter, Vector3 size, Paint paint, float yaw = 0f, float round = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var block = parent.CreateChild(name);
        block.Transform.Position = footCenter;
        if (yaw != 0f) block.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh(size, paint, round);
        renderer.Material = Painted;
        return block;
    }

    /// <summary>A drawn mesh at a place, blocking nothing.</summary>
    public static SceneObject Decoration(SceneObject parent, string name, Vector3 position, Mesh mesh, float yaw = 0f, bool castShadows = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        if (yaw != 0f) obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Painted;
        renderer.CastShadows = castShadows;
        return obj;
    }

    /// <summary>An invisible solid box (a collider standing on <paramref name="footCenter"/>).</summary>
    public static SceneObject Blocker(SceneObject parent, string name, Vector3 footCenter, Vector3 size, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.CreateChild(name);
        obj.Transform.Position = footCenter;
        if (yaw != 0f) obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        return obj;
    }

    /// <summary>A box mesh standing on its origin; no thicker than <see cref="FlatThickness"/>, only its top face.</summary>
    public static Mesh BoxMesh(Vector3 size, Paint paint, float round = 0f)
    {
        lock (BoxMeshes)
        {
            if (BoxMeshes.TryGetValue((size, paint, round), out var mesh)) return mesh;
            var builder = new MeshBuilder();
            var pose = Pose.At(0f, size.Y / 2f, 0f);
            if (round > 0f) builder.RoundedBox(size, round, paint, pose, 1, Shading.Flat);
            // A path, rug or painted line: its sides would be slivers under a pixel high, which a few metres off
            // break up into a dashed dark line along its edge. Only its top is drawn.
            else if (size.Y <= FlatThickness) builder.BoxTop(size, paint, pose);
            else builder.Box(size, paint, pose);
            mesh = builder.Build($"box {size.X}x{size.Y}x{size.Z}");
            BoxMeshes[(size, paint, round)] = mesh;
            return mesh;
        }
    }
}

using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// A view into the scene from its object's placement, looking along the object's forward (+Z) with +Y up.
/// Of the live cameras, the one with the highest <see cref="Depth"/> is the view; among equals, the one that
/// came to life last (switching a camera on takes the view). See <see cref="RenderRegistry.ViewCamera"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (60 by default).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip plane distance (0.1 by default).</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clip plane distance (500 by default).</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Higher depth wins the view (0 by default).</summary>
    public float Depth { get; set; }

    /// <summary>The colour behind everything, where no sky is drawn.</summary>
    public Color Background { get; set; } = Color.FromHex(0x9FD4F0);

    /// <summary>When it became live, for breaking ties of depth.</summary>
    internal long LiveOrder { get; set; }

    /// <summary>World-to-view matrix (System.Numerics conventions, right-handed, looking along the object's +Z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var position = Transform.Position;
            return Matrix4x4.CreateLookAt(position, position + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>Perspective projection for a width/height <paramref name="aspect"/>.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(
            Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, MathF.Max(aspect, 1e-3f), MathF.Max(Near, 1e-4f), MathF.Max(Far, Near + 1e-3f));

    /// <summary>
    /// Where a world point appears: x and y from 0 (left, top) to 1 (right, bottom), z the distance in front of the
    /// camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point, float aspect)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), ViewMatrix * ProjectionMatrix(aspect));
        var depth = Vector3.Dot(point - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0.5f, 0.5f, depth);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, 0.5f - clip.Y / clip.W * 0.5f, depth);
    }
}

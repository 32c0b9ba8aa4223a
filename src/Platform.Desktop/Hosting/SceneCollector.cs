using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using UiImage = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Fills the 3D view from a world: the view camera, every live mesh renderer with its first material, the live
/// particles, a blob shadow on the ground under every character mover and moving body (drawn on "low"), and the
/// images of world-space canvases facing the camera.
/// Reads the world's render registry and physics; allocates nothing per frame.
/// </summary>
public sealed class SceneCollector(World world) : IFrameCollector
{
    private const float BlobReach = 12f;

    public World World { get; } = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The light, fog and sky given to every frame.</summary>
    public SceneLighting Lighting { get; } = new();

    public void Collect(RenderFrame frame, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.Lighting.CopyFrom(Lighting);
        var registry = RenderRegistry.Of(World);
        var camera = registry?.ViewCamera;
        frame.HasCamera = camera is not null;
        if (registry is null || camera is null) return;

        var eye = camera.Transform.Position;
        frame.Camera = new ViewCamera(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, camera.Near, camera.Far);

        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.IsActiveAndEnabled) continue;
            var materials = renderer.SharedMaterials;
            var material = materials.Length > 0 ? materials[0] : null;
            var color = material?.Color.ToVector4() ?? Vector4.One;
            // A faded renderer (scenery the camera looks through) is blended like a transparent material.
            var faded = renderer.Opacity < 1f;
            if (faded) color.W *= renderer.Opacity;
            frame.Items.Add(new DrawItem
            {
                Mesh = mesh,
                Source = renderer,
                World = renderer.Transform.WorldMatrix,
                Color = color,
                Texture = material?.MainTexture,
                Transparent = faded || (material?.Transparent ?? false),
                Unlit = material?.Unlit ?? false,
                CastsShadow = renderer.CastShadows && material is not { Transparent: true },
            });
        }

        var effects = registry.Effects;
        for (var i = 0; i < effects.Count; i++)
            foreach (var particle in effects[i].Particles)
                frame.Particles.Add(new ParticleQuad(particle.Position, particle.Size, particle.Color.ToVector4()));

        if (PhysicsWorld.Of(World) is { } physics) AddBlobs(frame, physics, eye);
        if (UiSystem.Of(World) is { } ui) AddWorldCanvases(frame, ui);
    }

    /// <summary>The images of world-space canvases (health bars over heads) as rectangles facing the camera.</summary>
    private static void AddWorldCanvases(RenderFrame frame, UiSystem ui)
    {
        var widgets = ui.DrawList;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not UiImage image || image.Canvas is not { Mode: CanvasMode.World } canvas) continue;
            var color = image.DrawColor;
            if (color.A <= 0f) continue;
            var unit = canvas.WorldUnitsPerUnit;
            var size = canvas.WorldSize;
            var r = image.Rect;
            var x = r.X;
            var width = r.Width;
            var y = r.Y;
            var height = r.Height;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                width *= image.FillAmount;
                if (image.FillFromEnd) x += r.Width - width;
            }
            else if (image.FillMethod == FillMethod.Vertical)
            {
                height *= image.FillAmount;
                if (!image.FillFromEnd) y += r.Height - height;
            }
            if (width <= 0f || height <= 0f) continue;
            // Canvas units run right and down from the canvas's top-left corner; the canvas is centred on its object.
            var offset = new Vector2(x - size.X / 2f, size.Y / 2f - (y + height)) * unit;
            frame.Billboards.Add(new BillboardRect(canvas.Transform.Position, offset, new Vector2(width, height) * unit, color.ToVector4()));
        }
    }

    private static void AddBlobs(RenderFrame frame, PhysicsWorld physics, Vector3 eye)
    {
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger || !collider.IsActiveAndEnabled) continue;
            var moves = collider is CharacterMover || collider.AttachedBody is { IsKinematic: false };
            if (!moves) continue;
            var bounds = collider.Bounds;
            var center = bounds.Center;
            if (Vector3.DistanceSquared(center, eye) > 150f * 150f) continue;
            var foot = new Vector3(center.X, bounds.Min.Y + 0.05f, center.Z);
            var ground = physics.Raycast(foot, -Vector3.UnitY, BlobReach, out var hit, collider.Object) ? hit.Point.Y : bounds.Min.Y;
            var height = Math.Max(0f, bounds.Min.Y - ground);
            var size = bounds.Size;
            var radius = Math.Max(size.X, size.Z) * 0.6f * (1f + height * 0.08f);
            var darkness = 0.45f * Math.Clamp(1f - height / BlobReach, 0f, 1f);
            if (darkness > 0.02f) frame.Blobs.Add(new BlobShadow(new Vector3(center.X, ground, center.Z), radius, darkness));
        }
    }
}

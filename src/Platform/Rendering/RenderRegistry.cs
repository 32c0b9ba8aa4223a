using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Rendering;

/// <summary>
/// What there is to draw in a world: the live mesh renderers, cameras and particle effects, kept current as
/// components come and go, so the backend walks short lists instead of searching the scene each frame.
/// Installed on every host by the standard systems; the backend reaches it with <see cref="Of"/>.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<ParticleEffect> effects = [];
    private long liveCounter;

    /// <summary>The registry installed on <paramref name="world"/>, or null.</summary>
    public static RenderRegistry? Of(World world) => world?.FindSystem<RenderRegistry>();

    /// <summary>Live mesh renderers, in the order they came to life.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Live cameras, in the order they came to life.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Live particle effects, in the order they came to life.</summary>
    public IReadOnlyList<ParticleEffect> Effects => effects;

    /// <summary>The camera that shows the scene: the live one with the highest depth; among equals, the last to come to life. Null when none is live.</summary>
    public Camera? ViewCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
                if (best is null || camera.Depth > best.Depth || (camera.Depth == best.Depth && camera.LiveOrder > best.LiveOrder)) best = camera;
            return best;
        }
    }

    void IEngineSystem.ComponentLive(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: renderers.Add(renderer); break;
            case Camera camera:
                camera.LiveOrder = ++liveCounter;
                cameras.Add(camera);
                break;
            case ParticleEffect effect: effects.Add(effect); break;
        }
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        switch (component)
        {
            case MeshRenderer renderer: renderers.Remove(renderer); break;
            case Camera camera: cameras.Remove(camera); break;
            case ParticleEffect effect: effects.Remove(effect); break;
        }
    }
}

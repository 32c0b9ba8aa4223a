using CoopFamily.Platform.Desktop.Rendering;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>Fills the 3D view of a frame (camera, light, meshes, effects) from the running game.</summary>
public interface IFrameCollector
{
    /// <summary>Called once per drawn frame, after the world stepped; <paramref name="frame"/> was cleared.</summary>
    void Collect(RenderFrame frame, int width, int height);
}

using CoopFamily.Platform.Desktop.UI;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>Something drawn flat over the 3D view (canvases, overlays), in window pixels.</summary>
public interface IScreenLayer
{
    /// <summary>Draws this layer; <paramref name="painter"/>'s scale is already set for the window.</summary>
    void Draw(UiPainter painter, int width, int height);

    /// <summary>
    /// True when this layer will paint every pixel of a <paramref name="width"/> × <paramref name="height"/> window
    /// opaquely (a full-screen backdrop), so the 3D view beneath it need not be drawn this frame.
    /// </summary>
    bool HidesView(int width, int height) => false;
}

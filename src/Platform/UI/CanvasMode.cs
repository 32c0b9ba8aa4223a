namespace CoopFamily.Platform.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over the whole window, laid out from the 1280×720 reference and scaled to the window.</summary>
    Screen,

    /// <summary>A flat panel placed in the 3D world by its object's transform (health bars over heads), facing the camera.</summary>
    World,
}

using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// Something a canvas draws: an image, a text label, a slider, a kit's control. The user interface system lays
/// widgets out every frame (before any step) and lists the visible ones in drawing order in
/// <see cref="UiSystem.DrawList"/>; the values below are the result of that layout and are what the renderer reads.
/// A disabled widget, or one whose object is switched off, is neither drawn nor hit by the pointer.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>True when the pointer stops at this widget (it is hit and hides what lies behind it).</summary>
    public bool BlocksPointer = true;

    /// <summary>The rectangle from the last layout, in the canvas's units (window pixels for a screen canvas).</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The product of the alphas of the canvas groups above and on this object, from the last layout.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>The canvas drawing this widget in the last layout (null when it is under no canvas).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Pixels per reference pixel for this widget (font sizes, corner radii).</summary>
    public float Scale => Canvas?.ScaleFactor ?? 1f;

    /// <summary>True when the canvas groups above let the pointer stop here.</summary>
    internal bool GroupBlocks { get; set; } = true;

    /// <summary>Called after each layout with the new rectangle; widgets compute what they draw.</summary>
    internal virtual void AfterLayout() { }
}

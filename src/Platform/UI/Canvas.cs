using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// The root of a piece of user interface. Everything below its object that has a <see cref="RectLayout"/> is laid
/// out inside it, and every <see cref="Widget"/> below it is drawn with it, parents before children.
/// <para>A screen canvas covers the window. Sizes and offsets are given in reference pixels of a
/// <see cref="ReferenceWidth"/>×<see cref="ReferenceHeight"/> screen and multiplied by <see cref="ScaleFactor"/>, the
/// smaller of the width and height ratios, so nothing leaves the window; anchors keep corners in corners at any
/// window size and aspect.</para>
/// <para>A world canvas is a panel of <see cref="WorldSize"/> canvas units at its object's position, turned to face
/// the camera by the renderer; one canvas unit is <see cref="WorldUnitsPerUnit"/> world units.</para>
/// A canvas inside another canvas's hierarchy is part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Screen or world.</summary>
    public CanvasMode Mode = CanvasMode.Screen;

    /// <summary>Screen canvases are drawn in ascending order (higher over lower); ties by creation order.</summary>
    public int SortOrder;

    /// <summary>A screen canvas that grows and shrinks with the player's UI scale (<see cref="UiSystem.UiScale"/>).</summary>
    public bool FollowsUiScale;

    /// <summary>Size of a world canvas in canvas units.</summary>
    public Vector2 WorldSize = new(100f, 16f);

    /// <summary>World units per canvas unit of a world canvas.</summary>
    public float WorldUnitsPerUnit = 0.01f;

    /// <summary>Pixels per reference pixel in the last layout (1 for world canvases).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's own rectangle in the last layout: the window in pixels, or (0, 0, WorldSize) for a world canvas.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The scale factor a screen canvas uses in a window of <paramref name="screenSize"/> pixels.</summary>
    public static float ScaleFor(Vector2 screenSize) =>
        MathF.Max(1e-3f, MathF.Min(screenSize.X / ReferenceWidth, screenSize.Y / ReferenceHeight));
}

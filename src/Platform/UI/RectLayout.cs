using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// Places an object of a canvas inside its parent's rectangle. All vectors use the interface's axes: (0, 0) is the
/// top-left, x grows rightwards, y downwards.
/// <list type="bullet">
/// <item><see cref="AnchorMin"/>/<see cref="AnchorMax"/> mark a box inside the parent as fractions of its size; equal
/// anchors pin a point (a corner, the centre), different ones stretch with the parent.</item>
/// <item>The rectangle is the anchor box grown by <see cref="Size"/> (its size when the anchors meet).</item>
/// <item><see cref="Pivot"/> (fractions of the rectangle) is placed on the anchor box's matching point, moved by
/// <see cref="Offset"/>.</item>
/// </list>
/// Size and offset are in reference pixels of a screen canvas (canvas units of a world canvas). An object of the
/// canvas without a layout takes its parent's rectangle.
/// </summary>
public sealed class RectLayout : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Size = new(100f, 100f);
    public Vector2 Offset;

    /// <summary>The rectangle of the last layout, in the canvas's units (window pixels for a screen canvas).</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The rectangle this layout gives inside <paramref name="parent"/> at <paramref name="scale"/> pixels per reference pixel.</summary>
    public UiRect Compute(UiRect parent, float scale)
    {
        var anchorMin = parent.PointAt(AnchorMin);
        var anchorMax = parent.PointAt(AnchorMax);
        var anchorSize = anchorMax - anchorMin;
        var size = anchorSize + Size * scale;
        var pivotPoint = anchorMin + anchorSize * Pivot + Offset * scale;
        var min = pivotPoint - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Pins the rectangle at <paramref name="anchor"/> of the parent (pivot there too), with a size and an offset.</summary>
    public RectLayout Pin(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Size = size;
        Offset = offset;
        return this;
    }

    /// <summary>Fills the parent, less <paramref name="margin"/> reference pixels on every side.</summary>
    public RectLayout Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-2f * margin);
        Offset = Vector2.Zero;
        return this;
    }

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}

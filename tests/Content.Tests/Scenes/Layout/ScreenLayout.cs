using System.Numerics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Layout;

/// <summary>
/// Lays out every screen canvas of a scene for a window size as the user interface system does, but for every object,
/// switched on or not (a dialog is checked without opening it), and works out where each label's text draws: its
/// lines broken as the renderer breaks them, a single line too wide for its box shrunk to fit, measured with
/// <see cref="TextEstimate"/>.
/// </summary>
internal sealed class ScreenLayout
{
    private readonly Dictionary<SceneObject, UiRect> rects = [];
    private readonly List<string> lines = [];

    public ScreenLayout(IEnumerable<SceneObject> roots, Vector2 screen)
    {
        Scale = Canvas.ScaleFor(screen);
        Screen = new UiRect(0f, 0f, screen.X, screen.Y);
        foreach (var root in roots)
            if (root.GetComponent<Canvas>() is { Mode: CanvasMode.Screen }) Visit(root, Screen, isRoot: true);
    }

    public float Scale { get; }

    public UiRect Screen { get; }

    /// <summary>The laid-out objects of the screen canvases, parents before children.</summary>
    public IEnumerable<SceneObject> Objects => rects.Keys;

    public UiRect RectOf(SceneObject obj) => rects[obj];

    /// <summary>The box the label's text covers when drawn, and the share of its font size it is drawn at.</summary>
    public (UiRect Box, float Shrink) TextBox(Label label)
    {
        var rect = rects[label.Object];
        var px = label.FontSize * Scale;
        TextWrap.Break(label.Text, label.Wrap, rect.Width, px, TextEstimate.LineWidth, lines);
        var shrink = 1f;
        if (!label.Wrap && lines.Count == 1 && rect.Width > 0)
        {
            var single = TextEstimate.LineWidth(lines[0], px);
            if (single > rect.Width) shrink = rect.Width / single;
        }
        px *= shrink;
        var width = lines.Max(line => TextEstimate.LineWidth(line, px));
        var height = px * TextEstimate.LineSpacing * (lines.Count - 1) + px;
        var (h, v) = label.Alignment.Sides();
        var x = h < 0 ? rect.X : h > 0 ? rect.Right - width : rect.X + (rect.Width - width) / 2f;
        var y = v < 0 ? rect.Y : v > 0 ? rect.Bottom - height : rect.Y + (rect.Height - height) / 2f;
        return (new UiRect(x, y, width, height), shrink);
    }

    /// <summary>True when <paramref name="inner"/> lies inside <paramref name="outer"/> (half a pixel of rounding allowed).</summary>
    public static bool Inside(UiRect inner, UiRect outer) =>
        inner.Left >= outer.Left - 0.5f && inner.Top >= outer.Top - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    /// <summary>True when the two rectangles share more than half a pixel each way.</summary>
    public static bool Overlap(UiRect a, UiRect b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left) > 0.5f && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Top, b.Top) > 0.5f;

    private void Visit(SceneObject obj, UiRect parent, bool isRoot)
    {
        var rect = !isRoot && obj.GetComponent<RectLayout>() is { } layout ? layout.Compute(parent, Scale) : parent;
        rects[obj] = rect;
        for (var i = 0; i < obj.ChildCount; i++) Visit(obj.GetChild(i), rect, isRoot: false);
    }
}

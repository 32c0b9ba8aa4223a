/*
 * Each frame Draw walks the user interface system's draw list, skips what is not on a screen
 * canvas, and turns each widget's laid-out rectangle into painter calls. Images, labels and
 * sliders go through UiPainter, which depends on its Scale being set for the widget first, while
 * the stick and the minimap call Raylib directly and take their sizes from the rectangle alone.
 * HidesView reads the same list without drawing, to tell whether one image covers the whole
 * window. Between frames the layer keeps the broken lines of each label and one measuring
 * delegate, tied to the painter it was made from.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using Raylib_cs;
using GameColor = CoopFamily.Platform.Rendering.Color;
using UiButton = CoopFamily.Platform.UI.Button;
using UiImage = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Draws the world's screen canvases as the user interface system laid them out: images and panels (buttons get a
/// chunky face that lifts on hover and sinks when pressed), labels, sliders, the joystick, the minimap and the
/// objective pointer.
/// World-space canvases are drawn by the 3D view.
/// </summary>
public sealed class UiLayer(World world) : IScreenLayer
{
    /// <summary>
    /// Keyed weakly by the label object, so a layout goes away with its label and nothing has to
    /// remove entries when a scene closes.
    /// </summary>
    private readonly ConditionalWeakTable<Label, TextLayout> layouts = [];

    // The painter's line measure as a delegate, made once per painter rather than once per label each frame.
    private UiPainter? measuredBy;
    /// <summary>
    /// Changes together with measuredBy; null until the first label with text is drawn.
    /// </summary>
    private Func<string, float, float>? measure;

    public World World { get; } = world ?? throw new ArgumentNullException(nameof(world));

    public void Draw(UiPainter painter, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (UiSystem.Of(World) is not { } ui) return;
        var widgets = ui.DrawList;
        // List order is paint order: a later widget covers an earlier one.
        for (var i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            // The pattern also rejects a widget whose canvas is null.
            if (widget.Canvas is not { Mode: CanvasMode.Screen }) continue;
            // Must come before the switch, because the painter multiplies corner radii and shadow
            // reach by it and widgets may differ in scale.
            painter.Scale = widget.Scale;
            var rect = ToRect(widget.Rect);
            switch (widget)
            {
                case UiImage image: DrawImage(painter, image, rect); break;
                case Label label: DrawLabel(painter, label, rect); break;
                case Slider slider: painter.Slider(rect, slider.NormalizedValue, Convert(slider.DrawFillColor), Convert(slider.DrawTrackColor), Convert(slider.DrawHandleColor)); break;
                case OnScreenStick stick: DrawStick(stick, rect); break;
                case Minimap map: DrawMinimap(map, rect); break;
                case ObjectivePointer pointer: PointerPainter.Draw(painter, pointer, Raylib.GetTime()); break;
            }
        }
    }

    /// <summary>
    /// One image must cover the window by itself; several that cover it between them do not count.
    /// </summary>
    public bool HidesView(int width, int height)
    {
        if (UiSystem.Of(World) is not { } ui) return false;
        var widgets = ui.DrawList;
        for (var i = 0; i < widgets.Count; i++)
            if (widgets[i] is UiImage image && image.Canvas is { Mode: CanvasMode.Screen } && Opaque.Covers(image, width, height)) return true;
        return false;
    }

    private static void DrawImage(UiPainter painter, UiImage image, Rectangle rect)
    {
        var color = Convert(image.DrawColor);
        // Conversion rounds, so an alpha below about 0.002 already counts as invisible here.
        if (color.A == 0) return;
        var radius = image.CornerRadius;
        // A button with a sprite or a fill method skips the chunky face and is drawn as an
        // ordinary image below.
        if (image.Sprite is null && image.GetComponent<UiButton>() is { } button && image.FillMethod == FillMethod.None)
        {
            // The button's tint is already in the colour; the face adds the lift and the sink.
            painter.Button(rect, "", button.Look, color, Raylib_cs.Color.White, radius: Math.Max(radius, 10f));
            return;
        }
        // The "or"s belong to the pattern, so the missing sprite is required for all three fill
        // methods. A plain radial fill goes on to the painter's Image.
        if (image.Sprite is null && image.FillMethod is FillMethod.None or FillMethod.Horizontal or FillMethod.Vertical)
        {
            // The rectangle itself is shortened rather than cropped, so a partly filled bar keeps
            // rounded corners at its moving end.
            var filled = Filled(rect, image);
            if (filled.Width <= 0 || filled.Height <= 0) return;
            var pixels = radius * painter.Scale;
            // Corners cannot exceed half the shorter side: a radius of 14 at scale 2 asks for 28
            // pixels, but a bar filled only 20 pixels wide gets 10.
            pixels = Math.Min(pixels, Math.Min(filled.Width, filled.Height) / 2f);
            // Panel multiplies its radius by Scale again, so pixels are divided back first: 10
            // pixels at scale 2 go in as 5. The lower bound avoids dividing by zero. Rounded takes
            // pixels as they are.
            if (image.DropShadow) painter.Panel(filled, color, pixels / Math.Max(painter.Scale, 1e-3f), 10f);
            else UiPainter.Rounded(filled, pixels, color);
            return;
        }
        if (image.DropShadow) painter.Panel(rect, new Raylib_cs.Color(0, 0, 0, 0), radius, 10f);
        var kind = image.FillMethod switch
        {
            FillMethod.Vertical => FillKind.Vertical,
            FillMethod.Radial => FillKind.Radial,
            _ => FillKind.Horizontal,
        };
        // Without a fill method the amount is ignored and the whole picture shows, so the
        // horizontal kind chosen above for that case has no effect.
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        painter.Image(rect, image.Sprite, color, fill, kind, image.FillFromEnd);
    }

    /// <summary>
    /// The part of the box a plain image covers. Vertical fills rise from the bottom unless
    /// FillFromEnd is set: at Y 100, height 200 and amount 0.25, the result is 50 tall at Y 250, or
    /// at Y 100 from the end.
    /// </summary>
    private static Rectangle Filled(Rectangle rect, UiImage image)
    {
        var fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                var w = rect.Width * fill;
                return new Rectangle(image.FillFromEnd ? rect.X + rect.Width - w : rect.X, rect.Y, w, rect.Height);
            case FillMethod.Vertical:
                var h = rect.Height * fill;
                return new Rectangle(rect.X, image.FillFromEnd ? rect.Y : rect.Y + rect.Height - h, rect.Width, h);
            default:
                return rect;
        }
    }

    private void DrawLabel(UiPainter painter, Label label, Rectangle rect)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var px = label.DrawFontSize;
        var layout = layouts.GetValue(label, static _ => new TextLayout());
        // A delegate made from a method captures its painter, so another painter needs a new one.
        if (!ReferenceEquals(measuredBy, painter)) (measuredBy, measure) = (painter, painter.LineWidth);
        // Lines are broken at the full font size, before any shrinking below. The list belongs to
        // the layout and is refilled when the label changes, so it must not be kept.
        var lines = layout.For(label.Text, label.Wrap, rect.Width, px, measure!);
        var (h, v) = label.Alignment.Sides();
        // A single line too wide for its box shrinks to fit rather than spill over its neighbours.
        if (!label.Wrap && lines.Count == 1 && rect.Width > 0)
        {
            var width = painter.LineWidth(lines[0], px);
            if (width > rect.Width) px *= rect.Width / width;
        }
        painter.TextLines(rect, lines, px, Convert(label.DrawColor), h, v, label.Outline);
    }

    private static void DrawStick(OnScreenStick stick, Rectangle rect)
    {
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        if (radius <= 0) return;
        var pad = Convert(stick.DrawPadColor);
        Raylib.DrawCircleV(center, radius, pad);
        Raylib.DrawRing(center, radius * 0.92f, radius, 0, 360, 48, new Raylib_cs.Color(255, 255, 255, (int)(pad.A * 0.9f)));
        // With a radius of 100 and a Knob of (1, 0) the centre moves 60 pixels, and the knob's own
        // 40 just reach the pad's edge.
        var knob = center + stick.Knob * radius * 0.6f;
        Raylib.DrawCircleV(knob + new Vector2(0, radius * 0.05f), radius * 0.42f, new Raylib_cs.Color(0, 0, 0, 40));
        Raylib.DrawCircleV(knob, radius * 0.4f, Convert(stick.DrawKnobColor));
    }

    private static void DrawMinimap(Minimap map, Rectangle rect)
    {
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        if (radius <= 0) return;
        var background = Convert(map.DrawBackgroundColor);
        Raylib.DrawCircleV(center + new Vector2(0, radius * 0.04f), radius * 1.03f, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(background.A / 3)));
        Raylib.DrawCircleV(center, radius, background);
        Raylib.DrawRing(center, radius * 0.94f, radius, 0, 360, 64, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, background.A));
        var markers = map.Markers;
        // Runs backwards so that the first marker in the list ends up on top.
        for (var i = markers.Count - 1; i >= 0; i--)
        {
            var marker = markers[i];
            var color = Convert(map.ColorOf(marker.Kind));
            // A position of length 1 lands at 0.86 of the radius; a default marker adds 0.08 and
            // so just touches the inside of the ring at 0.94.
            var at = center + marker.Position * radius * 0.86f;
            var size = radius * (marker.Kind == MinimapMarkerKind.Player ? 0.13f : 0.08f);
            switch (marker.Kind)
            {
                // Dark rims keep the icons standing out on the map, whatever lies behind it.
                case MinimapMarkerKind.Player:
                    // The rim is the same shape drawn larger and first, so the coloured one must
                    // follow it to leave a dark border.
                    Arrow(at, size * 1.75f, marker.Heading, Rim(color));
                    Arrow(at, size * 1.4f, marker.Heading, color);
                    break;
                case MinimapMarkerKind.Objective:
                    Raylib.DrawPoly(at, 4, size * 1.65f, 45, Rim(color));
                    Raylib.DrawPoly(at, 4, size * 1.3f, 45, color);
                    break;
                default:
                    Raylib.DrawCircleV(at, size, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A / 2)));
                    Raylib.DrawCircleV(at, size * 0.78f, color);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes the marker's alpha, so rim and icon fade together.
    /// </summary>
    private static Raylib_cs.Color Rim(Raylib_cs.Color over) => new((byte)25, (byte)20, (byte)30, over.A);

    /// <summary>A triangle pointing <paramref name="heading"/> degrees clockwise from up.</summary>
    private static void Arrow(Vector2 at, float size, float heading, Raylib_cs.Color color)
    {
        var a = heading * MathF.PI / 180f;
        // Angle 0 is up and screen Y grows downwards, hence the minus on the cosine; a heading of
        // 90 puts the tip to the right. The back corners sit 2.5 radians, about 143 degrees, to
        // either side of the tip.
        Vector2 Point(float angle, float length) => at + new Vector2(MathF.Sin(a + angle), -MathF.Cos(a + angle)) * length;
        var tip = Point(0, size);
        var left = Point(-2.5f, size * 0.8f);
        var right = Point(2.5f, size * 0.8f);
        // Tip, left, right runs counter-clockwise on screen at any heading, the order Raylib needs
        // to show a triangle.
        Raylib.DrawTriangle(tip, left, right, color);
        Raylib.DrawTriangle(tip, right, left, color);
    }

    private static Rectangle ToRect(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Clamping comes first because a byte cannot hold values outside 0 to 255. Adding a half makes
    /// the truncating cast round to nearest: 0.5 becomes 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    internal static Raylib_cs.Color Convert(GameColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}

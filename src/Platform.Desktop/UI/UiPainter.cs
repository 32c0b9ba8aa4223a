using System.Numerics;
using CoopFamily.Platform.Desktop.Rendering;
using Raylib_cs;
using ButtonLook = CoopFamily.Platform.UI.ButtonLook;
using TextureData = CoopFamily.Platform.Rendering.TextureData;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Draws the user interface's pieces in window pixels: rounded panels with soft shadows, images and sprites with
/// fill amounts, text in the game's font, buttons with hover and pressed looks, sliders. Sizes given in reference
/// units (corner radii, shadow reach, text size) are multiplied by <see cref="Scale"/>.
/// Call between BeginDrawing and EndDrawing, after the 3D view.
/// Shadows and edged text come from small cached images, one draw each (see <see cref="ShadowImages"/> and
/// <see cref="TextImages"/>); they are released on <see cref="Dispose"/>.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private readonly GpuCache cache;
    private readonly FontLibrary fonts;
    private readonly ImageBaker baker = new();
    private readonly BakeBudget budget = new();
    private readonly ShadowImages shadows;
    private readonly TextImages edgedText;

    internal UiPainter(GpuCache cache, FontLibrary fonts)
    {
        this.cache = cache;
        this.fonts = fonts;
        shadows = new ShadowImages(baker, budget);
        edgedText = new TextImages(fonts, baker, budget);
    }

    /// <summary>False draws shadows and edged text layer by layer each time, as the cached images were made.</summary>
    internal bool Baking { get; set; } = true;

    /// <summary>
    /// Whether shadows come from images too. Not in a multisampled window: there the layers' edges are smoothed,
    /// which an image drawn off screen would lose, and a device that multisamples draws the layers cheaply anyway.
    /// </summary>
    internal bool BakeShadows { get; set; } = !Raylib.IsWindowState(ConfigFlags.Msaa4xHint);

    /// <summary>New images allowed each frame (see <see cref="BakeBudget"/>).</summary>
    internal int BakesPerFrame
    {
        get => budget.PerFrame;
        set => budget.PerFrame = value;
    }

    /// <summary>
    /// Whether new images are made at the start of the next frame (<see cref="MakeWaitingImages"/>) rather than when
    /// first drawn; see <see cref="BakeBudget.Ahead"/>. The window's host turns it on.
    /// </summary>
    internal bool BakeAhead
    {
        get => budget.Ahead;
        set => budget.Ahead = value;
    }

    internal ShadowImages Shadows => shadows;

    internal TextImages EdgedText => edgedText;

    /// <summary>Pixels per reference unit for the current window (see <see cref="UiScale"/>).</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Call once a frame, before the first piece: the images still to be made get this frame's allowance.</summary>
    public void BeginFrame() => budget.Refill();

    /// <summary>
    /// Makes the images last frame asked for (with <see cref="BakeAhead"/>). Call at the start of a frame, before the
    /// 3D view: nothing queued is left to wait for then.
    /// </summary>
    public void MakeWaitingImages()
    {
        var now = Now();
        shadows.MakeWaiting(now);
        edgedText.MakeWaiting(now);
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? FontPath => fonts.Path;

    /// <summary>A rounded panel; <paramref name="shadow"/> is how far its soft drop shadow reaches (0 for none).</summary>
    public void Panel(Rectangle rect, Color fill, float radius = 14f, float shadow = 10f)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || fill.A == 0) return;
        var r = radius * Scale;
        if (shadow > 0)
        {
            if (Baking && BakeShadows) shadows.Draw(rect, r, shadow * Scale, fill.A, Now());
            else ShadowLayers.Draw(rect, r, shadow * Scale, fill.A);
        }
        Rounded(rect, r, fill);
    }

    /// <summary>
    /// An image: a texture (or a plain colour when null) tinted by <paramref name="tint"/>, showing only
    /// <paramref name="fill"/> (0..1) of itself uncovered the <paramref name="kind"/> way.
    /// </summary>
    public void Image(Rectangle rect, TextureData? texture, Color tint, float fill = 1f, FillKind kind = FillKind.Horizontal, bool fromEnd = false)
    {
        fill = float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 0f;
        if (rect.Width <= 0 || rect.Height <= 0 || fill <= 0f || tint.A == 0) return;
        // Drawn smaller than it is, a picture needs its smaller levels to stay smooth.
        var tex = cache.Texture(texture, mipmaps: texture is not null && (rect.Width < texture.Width || rect.Height < texture.Height));
        if (kind == FillKind.Radial && fill < 1f)
        {
            RadialFill(rect, tex, tint, fill, fromEnd);
            return;
        }
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        var dest = rect;
        if (kind == FillKind.Horizontal)
        {
            if (fromEnd)
            {
                source.X += source.Width * (1f - fill);
                dest.X += dest.Width * (1f - fill);
            }
            source.Width *= fill;
            dest.Width *= fill;
        }
        else if (kind == FillKind.Vertical)
        {
            if (!fromEnd)
            {
                source.Y += source.Height * (1f - fill);
                dest.Y += dest.Height * (1f - fill);
            }
            source.Height *= fill;
            dest.Height *= fill;
        }
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>A line of text in <paramref name="rect"/>, <paramref name="size"/> reference units tall, with an optional soft drop shadow.</summary>
    public void Text(Rectangle rect, string text, float size, Color color, TextAlign align = TextAlign.Center, bool shadow = false)
    {
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var px = Math.Max(1f, size * Scale);
        var spacing = TextPasses.Spacing(px);
        var measured = Raylib.MeasureTextEx(fonts.Font, text, px, spacing);
        if (measured.X > rect.Width && rect.Width > 0)
        {
            // Shrink a line that does not fit rather than let it spill out of its box.
            px *= rect.Width / measured.X;
            spacing = TextPasses.Spacing(px);
            measured = Raylib.MeasureTextEx(fonts.Font, text, px, spacing);
        }
        var x = align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - measured.X,
            _ => rect.X + (rect.Width - measured.X) / 2f,
        };
        var at = new Vector2(MathF.Round(x), MathF.Round(rect.Y + (rect.Height - measured.Y) / 2f));
        if (shadow) Edged(text, at, px, color, TextEdge.Shadow);
        else Raylib.DrawTextEx(fonts.Font, text, at, px, spacing, color);
    }

    /// <summary>
    /// Lines of text <paramref name="pixelSize"/> pixels tall, placed in <paramref name="rect"/> by
    /// <paramref name="horizontal"/> (-1 left, 0 centre, 1 right) and <paramref name="vertical"/> (-1 top, 0 middle,
    /// 1 bottom); with <paramref name="outline"/> a thin dark edge keeps them readable over the scene.
    /// </summary>
    public void TextLines(Rectangle rect, IReadOnlyList<string> lines, float pixelSize, Color color, int horizontal, int vertical, bool outline)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (lines.Count == 0 || color.A == 0) return;
        var px = Math.Max(1f, pixelSize);
        var spacing = TextPasses.Spacing(px);
        var lineHeight = px * 1.15f;
        var total = lineHeight * (lines.Count - 1) + px;
        var y = vertical < 0 ? rect.Y : vertical > 0 ? rect.Y + rect.Height - total : rect.Y + (rect.Height - total) / 2f;
        for (var i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var width = Raylib.MeasureTextEx(fonts.Font, line, px, spacing).X;
            var x = horizontal < 0 ? rect.X : horizontal > 0 ? rect.X + rect.Width - width : rect.X + (rect.Width - width) / 2f;
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (outline) Edged(line, at, px, color, TextEdge.Outline);
            else Raylib.DrawTextEx(fonts.Font, line, at, px, spacing, color);
        }
    }

    /// <summary>Width in pixels of one line of text <paramref name="pixelSize"/> pixels tall.</summary>
    public float LineWidth(string line, float pixelSize)
    {
        var px = Math.Max(1f, pixelSize);
        return string.IsNullOrEmpty(line) ? 0f : Raylib.MeasureTextEx(fonts.Font, line, px, TextPasses.Spacing(px)).X;
    }

    private void Edged(string line, Vector2 at, float px, Color color, TextEdge edge)
    {
        if (Baking) edgedText.Draw(line, at, px, color, edge, Now());
        else TextPasses.Draw(fonts.Font, line, at, px, color, edge);
    }

    /// <summary>The time for the caches, which also let go of what a new window size or a long absence made stale.</summary>
    private double Now()
    {
        var now = Raylib.GetTime();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        shadows.Track(width, height, now);
        edgedText.Track(width, height, now);
        return now;
    }

    public void Dispose()
    {
        shadows.Dispose();
        edgedText.Dispose();
        baker.Dispose();
    }

    /// <summary>How wide and tall <paramref name="text"/> draws at <paramref name="size"/> reference units, in pixels.</summary>
    public Vector2 MeasureText(string text, float size)
    {
        var px = Math.Max(1f, size * Scale);
        return string.IsNullOrEmpty(text) ? Vector2.Zero : Raylib.MeasureTextEx(fonts.Font, text, px, TextPasses.Spacing(px));
    }

    /// <summary>
    /// A chunky rounded button: a darker lip under a face that lightens on hover and sinks when pressed; greyed when
    /// disabled. The label (may be empty) is drawn on the face.
    /// </summary>
    public void Button(Rectangle rect, string label, ButtonLook look, Color face, Color text, float textSize = 30f, float radius = 16f)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var lip = Math.Max(2f, 6f * Scale);
        var faceColor = look switch
        {
            ButtonLook.Hovered => Mix(face, Color.White, 0.18f),
            ButtonLook.Pressed => Mix(face, Color.Black, 0.12f),
            ButtonLook.Disabled => Mix(Grey(face), new Color(200, 200, 200, 255), 0.35f),
            _ => face,
        };
        var sink = look == ButtonLook.Pressed ? lip * 0.7f : 0f;
        var body = new Rectangle(rect.X, rect.Y + sink, rect.Width, rect.Height - lip);
        Panel(new Rectangle(rect.X, rect.Y + lip, rect.Width, rect.Height - lip), Mix(faceColor, Color.Black, 0.28f), radius, look == ButtonLook.Pressed ? 4f : 8f);
        Rounded(body, radius * Scale, faceColor);
        Rounded(new Rectangle(body.X + body.Width * 0.06f, body.Y + body.Height * 0.08f, body.Width * 0.88f, body.Height * 0.32f),
            radius * Scale * 0.7f, new Color(255, 255, 255, look == ButtonLook.Disabled ? 20 : 46));
        Text(body, label, textSize, look == ButtonLook.Disabled ? Mix(text, Color.Gray, 0.5f) : text, TextAlign.Center, shadow: true);
    }

    /// <summary>A horizontal slider: a rounded track, the filled part up to <paramref name="value"/> (0..1), and a round knob.</summary>
    public void Slider(Rectangle rect, float value, Color fill, Color track, Color knob)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var h = rect.Height * 0.42f;
        var bar = new Rectangle(rect.X, rect.Y + (rect.Height - h) / 2f, rect.Width, h);
        Rounded(bar, h / 2f, track);
        if (value > 0) Rounded(new Rectangle(bar.X, bar.Y, Math.Max(h, bar.Width * value), bar.Height), h / 2f, fill);
        var center = new Vector2(bar.X + bar.Width * value, rect.Y + rect.Height / 2f);
        var radius = rect.Height * 0.5f;
        Raylib.DrawCircleV(center + new Vector2(0, radius * 0.15f), radius, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(center, radius, knob);
        Raylib.DrawCircleV(center, radius * 0.55f, Mix(knob, fill, 0.35f));
    }

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    public static void Rounded(Rectangle rect, float radius, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A == 0) return;
        var shortest = Math.Min(rect.Width, rect.Height);
        var roundness = shortest <= 0 ? 0 : Math.Clamp(radius * 2f / shortest, 0f, 1f);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, roundness, 8, color);
    }

    /// <summary>Mixes two colours, <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/> (alpha of a).</summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), a.A);

    private static Color Grey(Color c)
    {
        var y = (byte)(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f);
        return new Color(y, y, y, c.A);
    }

    private static void RadialFill(Rectangle rect, Texture2D texture, Color tint, float fill, bool anticlockwise)
    {
        // A fan of thin slices from twelve o'clock; each slice samples the texture under it.
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var slices = Math.Max(1, (int)MathF.Ceiling(fill * 48));
        var sweep = fill * MathF.Tau * (anticlockwise ? -1f : 1f);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < slices; i++)
        {
            var a0 = sweep * i / slices;
            var a1 = sweep * (i + 1) / slices;
            Vertex(center, rect);
            Vertex(Edge(rect, center, anticlockwise ? a0 : a1), rect);
            Vertex(Edge(rect, center, anticlockwise ? a1 : a0), rect);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Edge(Rectangle rect, Vector2 center, float angle)
    {
        // The point where a ray from the centre at this clock angle leaves the rectangle.
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var sx = dir.X == 0 ? float.MaxValue : rect.Width / 2f / MathF.Abs(dir.X);
        var sy = dir.Y == 0 ? float.MaxValue : rect.Height / 2f / MathF.Abs(dir.Y);
        return center + dir * Math.Min(sx, sy);
    }

    private static void Vertex(Vector2 p, Rectangle rect)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}

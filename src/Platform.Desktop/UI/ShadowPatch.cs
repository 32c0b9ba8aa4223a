using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Where a panel's shadow comes from in a small image: the same layers drawn around a shrunken copy of the panel
/// (narrower and lower by whole pixels, so every edge keeps its place within its pixel), then stretched back by
/// repeating one column and one row from the straight parts of the sides, where every column (row) is alike. Drawn
/// as a nine-patch at whole-pixel positions, it gives the pixels the layers would.
/// </summary>
internal readonly record struct ShadowPatch(ShadowPatch.Look Key, int OriginX, int OriginY, int Width, int Height, int CutX, int CutY, int StretchX, int StretchY)
{
    /// <summary>Everything the image depends on: the shrunken panel inside it, corner radius and reach in pixels, alpha.</summary>
    public readonly record struct Look(float X, float Y, float Width, float Height, float Radius, float Reach, byte Alpha)
    {
        public Rectangle Panel => new(X, Y, Width, Height);
    }

    /// <summary>Where the image goes on screen.</summary>
    public Rectangle Destination => new(OriginX, OriginY, Width + StretchX, Height + StretchY);

    /// <summary>
    /// Draws the image's nine pieces, the corners and sides pixel for pixel and the stretched middle between them;
    /// with <paramref name="hideMiddle"/> the middle piece is left out, for an opaque panel that covers it anyway.
    /// </summary>
    public void Draw(Texture2D image, bool hideMiddle)
    {
        Span<int> fromX = [0, CutX, CutX + 1, Width];
        Span<int> toX = [0, CutX, CutX + StretchX + 1, Width + StretchX];
        Span<int> fromY = [0, CutY, CutY + 1, Height];
        Span<int> toY = [0, CutY, CutY + StretchY + 1, Height + StretchY];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if ((i == 1 && j == 1 && hideMiddle) || fromX[i + 1] == fromX[i] || fromY[j + 1] == fromY[j]) continue;
                var source = new Rectangle(fromX[i], fromY[j], fromX[i + 1] - fromX[i], fromY[j + 1] - fromY[j]);
                var target = new Rectangle(OriginX + toX[i], OriginY + toY[j], toX[i + 1] - toX[i], toY[j + 1] - toY[j]);
                Raylib.DrawTexturePro(image, source, target, System.Numerics.Vector2.Zero, 0f, Color.White);
            }
    }

    /// <summary>
    /// Whether every pixel of the stretched middle lies inside the rounded panel at <paramref name="panel"/> (corner
    /// <paramref name="radius"/> pixels), in its full-height middle or its full-width middle.
    /// </summary>
    public bool MiddleInside(Rectangle panel, float radius)
    {
        var round = Math.Min(radius, Math.Min(panel.Width, panel.Height) / 2f);
        var (left, top) = (OriginX + CutX, OriginY + CutY);
        var (right, bottom) = (left + StretchX + 1, top + StretchY + 1);
        bool Within(float x0, float y0, float x1, float y1) => left >= x0 && right <= x1 && top >= y0 && bottom <= y1;
        return Within(panel.X + round, panel.Y, panel.X + panel.Width - round, panel.Y + panel.Height)
            || Within(panel.X, panel.Y + round, panel.X + panel.Width, panel.Y + panel.Height - round);
    }

    /// <summary>
    /// The patch for a panel at <paramref name="rect"/>, or null when the layers cannot be cut this way (a panel
    /// so flat that raylib would draw its layers square-cornered).
    /// </summary>
    public static ShadowPatch? For(Rectangle rect, float radius, float reach, byte alpha)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || reach <= 0) return null;
        var shortest = Math.Min(rect.Width, rect.Height);
        // The innermost layer has the smallest roundness: below raylib's threshold it is a plain rectangle.
        var innerGrow = reach / ShadowLayers.Count;
        if ((radius + innerGrow * 0.5f) * 2f / (shortest + innerGrow) <= 0.002f) return null;
        // Past full roundness raylib rounds by half the shorter side: keep that side as it is.
        var pill = radius * 2f >= shortest - 0.5f;
        var straightFrom = pill ? shortest / 2f : radius;
        float Least(float side, float other) => !pill ? radius * 2f + 3f : side <= other ? side : shortest + 2f;
        var stretchX = Stretch(rect.Width, Least(rect.Width, rect.Height));
        var stretchY = Stretch(rect.Height, Least(rect.Height, rect.Width));
        var originX = (int)MathF.Floor(rect.X - reach * 0.5f) - 1;
        var originY = (int)MathF.Floor(rect.Y - reach * 0.5f + reach * 0.45f) - 1;
        var look = new Look(rect.X - originX, rect.Y - originY, rect.Width - stretchX, rect.Height - stretchY, radius, reach, alpha);
        var width = (int)MathF.Ceiling(look.X + look.Width + reach * 0.5f) + 1;
        var height = (int)MathF.Ceiling(look.Y + look.Height + ShadowLayers.Drop(reach)) + 1;
        var cutX = stretchX > 0 ? (int)MathF.Ceiling(look.X + straightFrom) : 0;
        var cutY = stretchY > 0 ? (int)MathF.Ceiling(look.Y + reach * 0.45f + straightFrom) : 0;
        return new ShadowPatch(look, originX, originY, width, height, cutX, cutY, stretchX, stretchY);
    }

    /// <summary>Whole pixels a side can lose and stay at least <paramref name="least"/> long.</summary>
    private static int Stretch(float side, float least) => side > least ? (int)MathF.Floor(side - least) : 0;
}

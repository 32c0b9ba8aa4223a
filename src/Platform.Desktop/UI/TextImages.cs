using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Lines of text with an outline or a shadow, each drawn once into an image (letters, edge and all) and then shown in
/// a single draw for as long as its words, size and colour stay the same. A changed line (a timer, a coin count) is
/// drawn anew; the old image goes when the cache needs the room or has not been shown for a while.
/// </summary>
internal sealed class TextImages(FontLibrary fonts, ImageBaker baker, BakeBudget budget) : IDisposable
{
    private readonly ImageCache<Key, Texture2D> cache = new(capacity: 160, pixelBudget: 4_000_000, Raylib.UnloadTexture);
    private readonly List<Key> waiting = new(8);

    internal readonly record struct Key(string Text, float Size, uint Color, TextEdge Edge);

    internal ImageCache<Key, Texture2D> Cache => cache;

    /// <summary>Draws <paramref name="line"/> with its top left at <paramref name="at"/> (whole pixels), as <see cref="TextPasses"/> would.</summary>
    public void Draw(string line, Vector2 at, float px, Color color, TextEdge edge, double now)
    {
        var margin = Margin(px, edge);
        var key = new Key(line, px, (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24), edge);
        if (!cache.TryGet(key, now, out var image))
        {
            var size = Raylib.MeasureTextEx(fonts.Font, line, px, TextPasses.Spacing(px));
            var (w, h) = ((int)MathF.Ceiling(size.X) + 2 * margin, (int)MathF.Ceiling(size.Y) + 2 * margin);
            if (!ImageBaker.Fits(w, h) || waiting.Contains(key) || !budget.TryTake())
            {
                TextPasses.Draw(fonts.Font, line, at, px, color, edge);
                return;
            }
            if (budget.Ahead)
            {
                waiting.Add(key);
                TextPasses.Draw(fonts.Font, line, at, px, color, edge);
                return;
            }
            image = Make(key, w, h, now);
        }
        Raylib.DrawTexture(image, (int)at.X - margin, (int)at.Y - margin, Color.White);
    }

    /// <summary>Makes the images noted last frame (see <see cref="BakeBudget.Ahead"/>).</summary>
    public void MakeWaiting(double now)
    {
        foreach (var key in waiting)
        {
            if (cache.TryGet(key, now, out _)) continue;
            var size = Raylib.MeasureTextEx(fonts.Font, key.Text, key.Size, TextPasses.Spacing(key.Size));
            var margin = Margin(key.Size, key.Edge);
            Make(key, (int)MathF.Ceiling(size.X) + 2 * margin, (int)MathF.Ceiling(size.Y) + 2 * margin, now);
        }
        waiting.Clear();
    }

    private Texture2D Make(Key key, int w, int h, double now)
    {
        var margin = Margin(key.Size, key.Edge);
        var color = new Color((byte)key.Color, (byte)(key.Color >> 8), (byte)(key.Color >> 16), (byte)(key.Color >> 24));
        baker.Begin(w, h);
        TextPasses.Draw(fonts.Font, key.Text, new Vector2(margin, margin), key.Size, color, key.Edge);
        var image = baker.End();
        cache.Add(key, image, (long)w * h, now);
        return image;
    }

    /// <summary>Room around the measured line for the edge and for letters that reach past their advance.</summary>
    private static int Margin(float px, TextEdge edge) => (int)MathF.Ceiling(TextPasses.Reach(px, edge) + px * 0.15f) + 2;

    public void Track(int width, int height, double now)
    {
        cache.Track(width, height);
        cache.Sweep(now);
    }

    public void Dispose()
    {
        waiting.Clear();
        cache.Dispose();
    }
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Panels' soft shadows drawn from small cached images (see <see cref="ShadowPatch"/>) in one draw each, instead of
/// five large translucent layers. Panels of one size and look share an image.
/// </summary>
internal sealed class ShadowImages(ImageBaker baker, BakeBudget budget) : IDisposable
{
    private readonly ImageCache<ShadowPatch.Look, Texture2D> cache = new(capacity: 64, pixelBudget: 2_000_000, Raylib.UnloadTexture);
    private readonly List<ShadowPatch> waiting = new(8);

    internal ImageCache<ShadowPatch.Look, Texture2D> Cache => cache;

    /// <summary>Draws the shadow of a panel at <paramref name="rect"/> as <see cref="ShadowLayers"/> would.</summary>
    public void Draw(Rectangle rect, float radius, float reach, byte alpha, double now)
    {
        if (ShadowPatch.For(rect, radius, reach, alpha) is not { } patch || !ImageBaker.Fits(patch.Width, patch.Height))
        {
            ShadowLayers.Draw(rect, radius, reach, alpha);
            return;
        }
        if (!cache.TryGet(patch.Key, now, out var image))
        {
            if (IsWaiting(patch.Key) || !budget.TryTake())
            {
                ShadowLayers.Draw(rect, radius, reach, alpha);
                return;
            }
            if (budget.Ahead)
            {
                waiting.Add(patch);
                ShadowLayers.Draw(rect, radius, reach, alpha);
                return;
            }
            image = Make(patch, now);
        }
        // Under an opaque panel most of the shadow never shows: skip drawing it.
        patch.Draw(image, alpha == 255 && patch.MiddleInside(rect, radius));
    }

    /// <summary>Makes the images noted last frame (see <see cref="BakeBudget.Ahead"/>).</summary>
    public void MakeWaiting(double now)
    {
        foreach (var patch in waiting)
            if (!cache.TryGet(patch.Key, now, out _)) Make(patch, now);
        waiting.Clear();
    }

    private bool IsWaiting(in ShadowPatch.Look look)
    {
        foreach (var patch in waiting)
            if (patch.Key == look) return true;
        return false;
    }

    private Texture2D Make(in ShadowPatch patch, double now)
    {
        var look = patch.Key;
        baker.Begin(patch.Width, patch.Height);
        ShadowLayers.Draw(look.Panel, look.Radius, look.Reach, look.Alpha);
        var image = baker.End();
        cache.Add(look, image, (long)patch.Width * patch.Height, now);
        return image;
    }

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

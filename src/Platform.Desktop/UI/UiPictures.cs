using System.Diagnostics;
using CoopFamily.Platform.Scenes;
using TextureData = CoopFamily.Platform.Rendering.TextureData;
using UiImage = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// The pictures a scene's user interface may show, switched-off ones too (a dialog not yet open, the play HUD before
/// play starts), uploaded ahead at the start of frames within a small budget. Uploaded when first shown instead, each
/// stops that frame for milliseconds on a software renderer, and a dialog opens with several at once.
/// </summary>
internal sealed class UiPictures
{
    private readonly Queue<TextureData> waiting = new();
    private Scene? scene;

    /// <summary>Pictures still to upload for the current scene.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Uploads waiting pictures until <paramref name="budget"/> is spent (at least one); looks again when the scene changed.</summary>
    public void Prepare(World world, UiPainter painter, TimeSpan budget)
    {
        if (!ReferenceEquals(world.ActiveScene, scene))
        {
            scene = world.ActiveScene;
            waiting.Clear();
            foreach (var image in world.FindComponents<UiImage>(includeInactive: true))
                if (image.Sprite is { } sprite) waiting.Enqueue(sprite);
        }
        var start = Stopwatch.GetTimestamp();
        while (waiting.Count > 0)
        {
            painter.Upload(waiting.Dequeue());
            if (Stopwatch.GetElapsedTime(start) >= budget) break;
        }
    }
}

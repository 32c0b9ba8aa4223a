/*
 * Draws the same panels and text layer by layer and from cached images in a real window, and
 * compares the pixels read back. A test opens a BakingWindow and passes drawing steps to Draw,
 * which switches Baking, starts a painter frame and captures the result; AssertAlike then compares
 * two captures. The cache counts tell when images were made, which BakesPerFrame and BakeAhead
 * control. The counts depend on the exact content of Panels and Lines, so a change there changes
 * the expected numbers.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.UI;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.UI;

/// <summary>Panels' shadows and edged text from cached images look as they do drawn layer by layer.</summary>
[Collection(WindowCollection.Name)]
public sealed class CachedDrawingTests
{
    /// <summary>Dialogs, buttons at odd sub-pixel places, a pill, a round badge, a square-cornered strip, a tiny chip.</summary>
    private static void Panels(UiPainter painter)
    {
        // These six panels need one shadow image each, which is where the count of 6 in the tests
        // comes from.
        painter.Panel(new Rectangle(100, 80, 420, 300), new Color(255, 248, 230, 255), 18f);
        painter.Panel(new Rectangle(600.5f, 90.25f, 320.75f, 90.5f), new Color(245, 140, 40, 255), 16f, 8f);
        painter.Panel(new Rectangle(100.3f, 450.7f, 760, 70), new Color(255, 255, 255, 230), 35f);
        painter.Panel(new Rectangle(950, 420, 110, 110), new Color(90, 180, 80, 160), 55f);
        painter.Panel(new Rectangle(1000.6f, 600.4f, 200, 56), new Color(40, 30, 60, 255), 0f);
        painter.Panel(new Rectangle(700, 600, 40, 30), new Color(200, 60, 60, 255), 10f, 4f);
    }

    /// <summary>
    /// Kept in static arrays because an array built on each call would break the test that expects
    /// no allocation.
    /// </summary>
    private static readonly string[] Title = ["Coop Family"];
    private static readonly string[] Hints = ["WASD / arrows | Shift runs", "Level complete!"];
    private static readonly string[] Faint = ["Half seen, jumps & j’s"];

    private static void Lines(UiPainter painter)
    {
        // Five calls give six text images, because Hints holds two lines and each line is cached
        // separately.
        painter.TextLines(new Rectangle(0, 180, 1280, 130), Title, 104f, new Color(245, 170, 60, 255), 0, 0, outline: true);
        painter.TextLines(new Rectangle(40, 330, 600, 80), Hints, 26f, Color.White, -1, -1, outline: true);
        painter.TextLines(new Rectangle(700, 330, 500, 40), Faint, 20f, new Color(255, 255, 255, 128), 1, 0, outline: true);
        painter.Text(new Rectangle(620, 520, 300, 80), "PLAY", 46f, Color.White, TextAlign.Center, shadow: true);
        painter.Text(new Rectangle(80, 600, 400, 60), "Stars 12 / 90", 28f, new Color(90, 60, 30, 255), TextAlign.Left, shadow: true);
    }

    [WindowFact]
    public void Cached_shadows_and_edged_text_match_the_layered_drawing_and_later_frames_reuse_them_without_allocating()
    {
        using var window = new BakingWindow();
        var (host, painter) = (window.Host, window.Host.Painter);

        var layered = Draw(host, false, Panels, Lines);
        // BakingWindow allows 100 images a frame and turns BakeAhead off, so this single frame
        // makes all twelve images.
        var cached = Draw(host, true, Panels, Lines);
        var (shadows, lines) = (painter.Shadows.Cache.Count, painter.EdgedText.Cache.Count);
        var again = Draw(host, true, Panels, Lines);
        // The measured frames call Panels and Lines directly, because Draw would add its own
        // allocations, such as the pixel array it reads back. The counter covers this thread
        // alone, and the images already exist by now.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            Raylib.BeginDrawing();
            Panels(painter);
            Lines(painter);
            Raylib.EndDrawing();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        AssertAlike(layered, cached);
        Assert.Equal(6, shadows);
        Assert.Equal(6, lines);
        Assert.Equal((shadows, lines), (painter.Shadows.Cache.Count, painter.EdgedText.Cache.Count));
        // Both frames draw from the same images, so they must match byte for byte, without the
        // tolerance used against the layered drawing.
        Assert.Equal(cached, again);
        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void A_screen_full_of_new_images_makes_a_few_each_frame_and_draws_the_rest_layer_by_layer_meanwhile()
    {
        using var window = new BakingWindow();
        var (host, painter) = (window.Host, window.Host.Painter);
        painter.BakesPerFrame = 2;
        int Made() => painter.Shadows.Cache.Count + painter.EdgedText.Cache.Count;

        var layered = Draw(host, false, Panels, Lines);
        var first = Draw(host, true, Panels, Lines);
        Assert.Equal(2, Made());
        AssertAlike(layered, first);
        // Twelve images at two a frame take six frames, so the count goes 2, 4, 6 up to 12. The
        // picture must match in each of them, whatever share still comes from layers.
        for (var frame = 2; frame <= 6; frame++)
        {
            AssertAlike(layered, Draw(host, true, Panels, Lines));
            Assert.Equal(2 * frame, Made());
        }
    }

    [WindowFact]
    public void Made_ahead_the_asking_frame_draws_the_layers_and_the_images_come_at_the_next_frame_start()
    {
        using var window = new BakingWindow();
        var (host, painter) = (window.Host, window.Host.Painter);
        painter.BakeAhead = true;
        int Made() => painter.Shadows.Cache.Count + painter.EdgedText.Cache.Count;
        // A panel drawn twice in one frame (buttons of one size) is noted once.
        void Twice(UiPainter p) => p.Panel(new Rectangle(40, 20, 180, 60), new Color(250, 200, 60, 255));

        var layered = Draw(host, false, Panels, Lines, Twice, Twice);
        var asking = Draw(host, true, Panels, Lines, Twice, Twice);
        // With BakeAhead on, the first frame just notes what it needs, so nothing is made yet.
        Assert.Equal(0, Made());
        AssertAlike(layered, asking);

        // The waiting images have to be made before the panels and text ask for them. The six
        // panels and the one drawn by Twice give 7 shadows, beside 6 lines. Draw has already
        // painted the backdrop at this point, so the comparison also shows that making images
        // leaves it intact.
        var next = Draw(host, true, p => p.MakeWaitingImages(), Panels, Lines, Twice, Twice);
        Assert.Equal((7, 6), (painter.Shadows.Cache.Count, painter.EdgedText.Cache.Count));
        AssertAlike(layered, next);
        // Nothing is waiting any more, so a further call must leave the total at 7 + 6 = 13.
        Draw(host, true, p => p.MakeWaitingImages());
        Assert.Equal(13, Made());
    }

    [WindowFact]
    public void A_changed_line_is_drawn_anew_and_a_new_scale_makes_new_images()
    {
        using var window = new BakingWindow();
        var (host, painter) = (window.Host, window.Host.Painter);
        void Timer(string text, float scale)
        {
            // Draw resets the scale to 1 before it runs the steps, so the step has to set its own.
            painter.Scale = scale;
            painter.Panel(new Rectangle(500, 300, 200 * scale, 80 * scale), new Color(255, 248, 230, 255));
            painter.Text(new Rectangle(500, 300, 200 * scale, 80 * scale), text, 30f, new Color(245, 140, 40, 255), TextAlign.Center, shadow: true);
        }

        Draw(host, true, _ => Timer("0:12", 1f));
        var next = Draw(host, true, _ => Timer("0:13", 1f));
        Assert.Equal(2, painter.EdgedText.Cache.Count);
        AssertAlike(Draw(host, false, _ => Timer("0:13", 1f)), next);
        // Guards the check above: the two times must look different, or a stale "0:12" image could
        // pass for "0:13".
        Assert.NotEqual(Draw(host, false, _ => Timer("0:12", 1f)), next);

        // At 1.25 the panel grows from 200 by 80 to 250 by 100. That adds a second shadow, and the
        // same text at the new scale adds a third text image.
        var larger = Draw(host, true, _ => Timer("0:13", 1.25f));
        Assert.Equal(2, painter.Shadows.Cache.Count);
        Assert.Equal(3, painter.EdgedText.Cache.Count);
        AssertAlike(Draw(host, false, _ => Timer("0:13", 1.25f)), larger);

        painter.Dispose();
        Assert.Equal((0, 0), (painter.Shadows.Cache.Count, painter.EdgedText.Cache.Count));
    }

    [WindowFact]
    public void A_new_window_size_lets_every_cached_image_go()
    {
        using var window = new BakingWindow(1000, 600);
        var (host, painter) = (window.Host, window.Host.Painter);
        Draw(host, true, Panels, Lines);
        Assert.Equal(6, painter.Shadows.Cache.Count);

        Raylib.SetWindowSize(1100, 620);
        // The window system may apply the new size some frames later, so empty frames are drawn
        // until it shows, 20 at most.
        for (var i = 0; i < 20 && Raylib.GetScreenWidth() != 1100; i++) Draw(host, true);
        Assert.Equal(1100, Raylib.GetScreenWidth());
        Draw(host, true, p => p.Panel(new Rectangle(100, 80, 420, 300), Color.White));
        // One shadow and no text means that the images from the old size are gone and just this
        // panel's was made.
        Assert.Equal(1, painter.Shadows.Cache.Count);
        Assert.Equal(0, painter.EdgedText.Cache.Count);
    }

    /// <summary>A window whose painter bakes shadows too, drawing single-sampled whatever earlier windows left on.</summary>
    private sealed class BakingWindow : IDisposable
    {
        private readonly SingleSampling plain;

        public BakingWindow(int width = 1280, int height = 720)
        {
            Host = Window.Open(width: width, height: height);
            // Created after the window and disposed before it, since changing the drawing state
            // needs an open window.
            plain = new SingleSampling();
            Host.Painter.BakeShadows = true;
            Host.Painter.BakeAhead = false; // made when first drawn, unless a test asks for ahead
            Host.Painter.BakesPerFrame = 100;
            Host.Painter.BeginFrame(); // the window's first frame makes no images
        }

        public DesktopHost Host { get; }

        public void Dispose()
        {
            plain.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>One frame over a colourful backdrop (so every shadow and rim shows), read back as RGBA.</summary>
    private static byte[] Draw(DesktopHost host, bool baking, params Action<UiPainter>[] steps)
    {
        var painter = host.Painter;
        painter.Baking = baking;
        painter.Scale = 1f;
        // Baking and Scale are set before the painter's frame begins, so nothing left by an
        // earlier frame or step carries over.
        painter.BeginFrame();
        Raylib.BeginDrawing();
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawRectangleGradientEx(new Rectangle(0, 0, w, h), new Color(120, 200, 250, 255), new Color(250, 250, 240, 255),
            new Color(90, 170, 70, 255), new Color(240, 200, 120, 255));
        for (var x = 0; x < w; x += 90) Raylib.DrawRectangle(x, 0, 30, h, new Color(255, 255, 255, 70));
        foreach (var step in steps) step(painter);
        // The pixels are read before EndDrawing, which swaps the buffers and ends the frame.
        var (_, _, rgba) = Screenshot.CapturePixels();
        Raylib.EndDrawing();
        return rgba;
    }

    /// <summary>
    /// Alike within rounding: no channel of any pixel off by more than a few levels, bar one or two on the edge of a
    /// band where the rasteriser may split a tie the other way. A shifted, flipped or missing layer fails by far.
    /// </summary>
    private static void AssertAlike(byte[] expected, byte[] actual)
    {
        // Checked first, because captures of different window sizes cannot be compared index by
        // index.
        Assert.Equal(expected.Length, actual.Length);
        var (worst, outliers, differing) = (0, 0, 0);
        for (var i = 0; i < expected.Length; i++)
        {
            var d = Math.Abs(expected[i] - actual[i]);
            // Every fourth byte is alpha, which is left out of the comparison.
            if (d == 0 || i % 4 == 3) continue;
            differing++;
            if (d > 3) outliers++;
            worst = Math.Max(worst, d);
        }
        // The limits count channels, not pixels: a difference of 3 passes freely, a 4 is an
        // outlier, and one pixel can use up three of the four outliers allowed. No channel may be
        // off by more than 24.
        Assert.True(outliers <= 4 && worst <= 24, $"{differing} channels differ, {outliers} by more than 3 levels, the worst by {worst}");
    }
}

/*
 * Draws the sandbox ads from state it looks up in the world's services on each Draw call, and
 * changes none of that state. Draw sets the painter's scale first, because the helpers size their
 * parts by it, then paints the visible banners and, last, any full-screen show so that it covers
 * them. Place works out a banner's pixel rectangle without drawing. A missing service or an
 * overlay with no current show simply draws nothing.
 */
using System.Globalization;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;
using Raylib_cs;
using ButtonLook = CoopFamily.Platform.UI.ButtonLook;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Draws the sandbox ads: the banners that are showing, at their places on the screen, and the full-screen house
/// ad over everything while one holds the game (its message, a countdown, and the close button once it may close).
/// </summary>
public sealed class AdLayer(World world) : IScreenLayer
{
    private static readonly Color BannerFace = new(255, 214, 102, 255);
    private static readonly Color BannerInk = new(110, 60, 20, 255);
    private static readonly Color Card = new(255, 250, 238, 255);
    private static readonly Color Ink = new(80, 52, 28, 255);
    private static readonly Color Accent = new(245, 140, 40, 255);

    /// <summary>
    /// The texts "0" to "60", made once so that the countdown needs no new string each frame.
    /// </summary>
    private readonly string[] countdown = [.. Enumerable.Range(0, 61).Select(s => s.ToString(CultureInfo.InvariantCulture))];

    public World World { get; } = world ?? throw new ArgumentNullException(nameof(world));

    public void Draw(UiPainter painter, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(painter);
        painter.Scale = UiScale.For(width, height);
        if (World.Services.Find<SandboxAdRuntime>() is { } sandbox) DrawBanners(painter, sandbox.Banners, width, height);
        if (World.Services.Find<AdOverlay>() is { Current: { } show } overlay) DrawFullScreen(painter, overlay, show, width, height);
    }

    /// <summary>Where a banner of <paramref name="size"/> sits in a window, in pixels.</summary>
    public static Rectangle Place(AdPosition position, AdSize size, int width, int height)
    {
        // Uses the same scale as Draw for the same window size. At scale 1, a 320 by 50 banner at
        // Bottom in a 1280 by 720 window gets x = (1280 - 320) / 2 = 480 and y = 720 - 50 = 670.
        // Positions not named in a switch fall to the horizontal centre or the bottom edge.
        var scale = UiScale.For(width, height);
        float w = size.Width * scale, h = size.Height * scale;
        var x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => width - w,
            _ => (width - w) / 2f,
        };
        var y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => 0f,
            AdPosition.Center => (height - h) / 2f,
            _ => height - h,
        };
        return new Rectangle(x, y, w, h);
    }

    private static void DrawBanners(UiPainter painter, IReadOnlyList<SandboxBanner> banners, int width, int height)
    {
        for (var i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.IsVisible) continue;
            var rect = Place(banner.Position, banner.Size, width, height);
            painter.Panel(rect, BannerFace, 8f, 4f);
            // Judged on the unscaled height, so a banner keeps its one-line or two-line layout at
            // any window size.
            var tall = banner.Size.Height >= 120;
            var text = new Rectangle(rect.X + rect.Width * 0.05f, rect.Y, rect.Width * 0.9f, tall ? rect.Height * 0.6f : rect.Height);
            painter.Text(text, tall ? "More farm fun!" : "More farm fun! Tap to play", tall ? 34f : 22f, BannerInk);
            if (tall)
                painter.Text(new Rectangle(rect.X, rect.Y + rect.Height * 0.55f, rect.Width, rect.Height * 0.3f), "Our other games", 22f, BannerInk);
            // Drawn after the panel and texts so the badge stays on top. Rounded is static and
            // cannot see the painter's scale, so its sizes are multiplied here.
            var badge = new Rectangle(rect.X + 4 * painter.Scale, rect.Y + 4 * painter.Scale, 26 * painter.Scale, 16 * painter.Scale);
            UiPainter.Rounded(badge, 4 * painter.Scale, new Color(0, 0, 0, 60));
            painter.Text(badge, "AD", 12f, Color.White);
        }
    }

    private void DrawFullScreen(UiPainter painter, AdOverlay overlay, FullScreenAdShow show, int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, new Color(30, 40, 60, 235));
        var s = painter.Scale;
        // The card is laid out in units of 760 by 420, each multiplied by s. At scale 1 in a 1280
        // by 720 window its corner is at (260, 150).
        var card = new Rectangle((width - 760 * s) / 2f, (height - 420 * s) / 2f, 760 * s, 420 * s);
        painter.Panel(card, Card, 28f, 16f);
        painter.Text(new Rectangle(card.X, card.Y + 40 * s, card.Width, 70 * s), show.Title, 54f, Ink, TextAlign.Center, shadow: false);
        painter.Text(new Rectangle(card.X + 40 * s, card.Y + 140 * s, card.Width - 80 * s, 50 * s), show.Message, 30f, Ink);

        var bar = new Rectangle(card.X + 80 * s, card.Y + 260 * s, card.Width - 160 * s, 24 * s);
        // A show with no duration counts as finished, which avoids dividing by zero. Otherwise 5
        // seconds of 20 fill the bar to 0.25.
        var done = show.Duration > 0 ? Math.Clamp(show.Elapsed / show.Duration, 0f, 1f) : 1f;
        painter.Slider(bar, done, Accent, new Color(230, 215, 190, 255), Color.White);
        // Rounding up shows "5" for 4.2 seconds left, so "0" appears only when no time remains.
        // The clamp keeps the index inside the array, so 75 seconds shows "60".
        var seconds = countdown[Math.Clamp((int)MathF.Ceiling(show.Remaining), 0, countdown.Length - 1)];
        var note = show.Kind == FullScreenAdKind.RewardedVideo ? "Reward in" : "Ends in";
        // The note ends 40 units right of the card's middle and the number starts at 50, so the
        // gap between them holds steady as the digits change.
        painter.Text(new Rectangle(card.X, card.Y + 310 * s, card.Width / 2f + 40 * s, 60 * s), note, 30f, Ink, TextAlign.Right);
        painter.Text(new Rectangle(card.X + card.Width / 2f + 50 * s, card.Y + 310 * s, 120 * s, 60 * s), seconds, 30f, Accent, TextAlign.Left);

        // Taken from the overlay without multiplying by s, so this rectangle must already be in
        // window pixels.
        var close = overlay.CloseButtonRect;
        var rect = new Rectangle(close.X, close.Y, close.Width, close.Height);
        if (show.CanClose)
        {
            // Half the width makes the button round. Dividing by s turns that pixel radius into
            // unscaled units, so 64 pixels at scale 2 gives 16, and the lower bound prevents
            // division by zero.
            painter.Button(rect, "X", ButtonLook.Normal, new Color(235, 90, 70, 255), Color.White, 34f, close.Width / 2f / Math.Max(s, 1e-3f));
        }
        else
        {
            var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
            Raylib.DrawCircleV(centre, rect.Width / 2f, new Color(255, 255, 255, 50));
            var wait = show.ClosableAfter > 0 ? Math.Clamp(show.Elapsed / show.ClosableAfter, 0f, 1f) : 1f;
            // The ring starts at twelve o'clock (-90 degrees) and grows clockwise as the wait
            // passes: halfway, it runs from -90 to 90 and covers the right side.
            Raylib.DrawRing(centre, rect.Width * 0.36f, rect.Width * 0.46f, -90, -90 + 360 * wait, 36, Color.White);
        }
    }
}

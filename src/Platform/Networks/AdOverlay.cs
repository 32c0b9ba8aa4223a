using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Networks;

/// <summary>
/// The full-screen ad over the game. While an ad shows it holds the world's frame loop (registered as the world's <see cref="IFrameHold"/>):
/// the game stands still, as a phone game pauses behind an ad, and only this overlay runs, in real time. The
/// player closes it, once <see cref="FullScreenAdShow.CanClose"/>, with the close button
/// (<see cref="CloseButtonRect"/>), Escape or the gamepad's B (on their release, so the game never sees them held); it also ends by itself after its duration. The
/// network's closed callback then runs on the frame loop before the next game frame. One ad at a time.
/// </summary>
public sealed class AdOverlay : IFrameHold
{
    private readonly World world;
    private bool padBackHeld;

    public AdOverlay(World world) => this.world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The ad on screen, or null.</summary>
    public FullScreenAdShow? Current { get; private set; }

    public bool Holding => Current is not null;

    /// <summary>The close button in window pixels (top-right corner, scaled like a screen canvas).</summary>
    public UiRect CloseButtonRect
    {
        get
        {
            var screen = world.Input.ScreenSize;
            var size = 72f * Canvas.ScaleFor(screen);
            return new UiRect(screen.X - size * 1.25f, size * 0.25f, size, size);
        }
    }

    /// <summary>Puts an ad on screen; false (and nothing shown) while another one shows.</summary>
    public bool Show(FullScreenAdKind kind, string title, string message, float duration, float closableAfter, Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (Current is not null) return false;
        Current = new FullScreenAdShow(kind, title, message, MathF.Max(0.1f, duration), MathF.Max(0f, closableAfter), onClosed);
        world.Log.Info($"full-screen ad shown: {title}");
        return true;
    }

    /// <summary>Closes the ad now when it may be closed (the player's close).</summary>
    public bool TryClose()
    {
        if (Current is not { CanClose: true } show) return false;
        Finish(show, show.Elapsed >= show.Duration);
        return true;
    }

    public void HeldFrame(InputState input, float unscaledDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Current is not { } show) return;
        show.Elapsed += float.IsFinite(unscaledDeltaTime) ? Math.Clamp(unscaledDeltaTime, 0f, 0.1f) : 0f;
        if (show.Elapsed >= show.Duration)
        {
            Finish(show, watched: true);
            return;
        }
        // Closing on the release, not the press, leaves nothing held for the game's next frame (Escape would pause it).
        var padBack = input.IsHeld(PadButton.B);
        var close = input.WasReleased(Key.Escape) || (padBackHeld && !padBack)
            || (input.WasReleased(PointerButton.Left) && CloseButtonRect.Contains(input.PointerPosition));
        padBackHeld = padBack;
        if (close) TryClose();
    }

    private void Finish(FullScreenAdShow show, bool watched)
    {
        Current = null;
        world.Log.Info($"full-screen ad closed: {show.Title}");
        var queue = world.Services.GetOrAdd(static () => new FrameLoopQueue());
        queue.Post(() => show.OnClosed(watched));
    }
}

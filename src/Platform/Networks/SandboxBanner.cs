/*
 * Tracks a banner through load, show and destroy, and works out where it is drawn. Load and Show
 * may come in either order, since IsVisible needs both flags. A load finishes later on the frame
 * loop, where IsLoaded is set before Loaded is raised, so a handler that calls Show makes the
 * banner visible at once.
 */
using System.Numerics;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Networks;

/// <summary>A sandbox banner: a house banner for the publisher's other games, drawn at its position once loaded and shown.</summary>
public sealed class SandboxBanner : IBannerAd
{
    private readonly SandboxAdRuntime runtime;
    /// <summary>
    /// Number of the latest Load; a completion carrying an older number is ignored.
    /// </summary>
    private int generation;

    internal SandboxBanner(SandboxAdRuntime runtime, string network, string unitId, AdSize size, AdPosition position)
    {
        this.runtime = runtime;
        Network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    /// <summary>The network that made it ("main", "second").</summary>
    public string Network { get; }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsShown { get; private set; }

    public bool IsVisible => IsLoaded && IsShown && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    public event EventHandler? Loaded;

    /// <summary>The house banner's line.</summary>
    public string Caption => Network == "main" ? "More farm games: tap to see them" : "Coop Family: thanks for playing!";

    /// <summary>Where the banner sits in a window of <paramref name="screen"/> pixels (sized like a screen canvas, 10 px in from the edges).</summary>
    public UiRect ScreenRect(Vector2 screen)
    {
        var scale = Canvas.ScaleFor(screen);
        var size = new Vector2(Size.Width, Size.Height) * scale;
        var margin = 10f * scale;
        // Top, Bottom and Center fall to the default and are centred. At scale 1 in a 1280 by 720
        // window, a 320 by 50 banner at Bottom gets x = (1280 - 320) / 2 = 480 and, below, y = 720
        // - 50 - 10 = 660.
        var x = Position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => margin,
            AdPosition.TopRight or AdPosition.BottomRight => screen.X - size.X - margin,
            _ => (screen.X - size.X) / 2f,
        };
        var y = Position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => margin,
            AdPosition.Center => (screen.Y - size.Y) / 2f,
            _ => screen.Y - size.Y - margin,
        };
        return new UiRect(x, y, size.X, size.Y);
    }

    public void Load()
    {
        if (IsDestroyed) return;
        var ticket = ++generation;
        runtime.CompleteLoadLater(() =>
        {
            // Destroy or a newer Load may have run during the delay: after two quick calls, ticket
            // 1 meets generation 2 and returns, so Loaded is raised once.
            if (IsDestroyed || ticket != generation) return;
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Show()
    {
        if (!IsDestroyed) IsShown = true;
    }

    public void Hide() => IsShown = false;

    public void SetPosition(AdPosition position)
    {
        if (!IsDestroyed) Position = position;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsShown = false;
        IsLoaded = false;
        Loaded = null;
    }
}

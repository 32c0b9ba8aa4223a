namespace CoopFamily.Platform.Networks;

/// <summary>
/// A full-screen ad of an ad network: load, then show once. While it shows, the game's frame loop is held (see
/// <see cref="AdOverlay"/>); <see cref="Closed"/> is raised on the frame loop once the player closes it. A shown ad
/// is no longer loaded. Every operation on a destroyed ad does nothing.
/// </summary>
public interface IFullScreenAd
{
    string UnitId { get; }

    bool IsLoaded { get; }

    bool IsDestroyed { get; }

    /// <summary>The ad was closed (on the frame loop).</summary>
    event EventHandler? Closed;

    /// <summary>Loads with a plain request; completes later.</summary>
    void Load();

    /// <summary>Shows the ad when it is loaded; otherwise nothing. Returns at once.</summary>
    void Show();

    void Destroy();
}

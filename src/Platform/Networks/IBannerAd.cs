namespace CoopFamily.Platform.Networks;

/// <summary>
/// A banner of an ad network. It shows only once loaded and while shown; hidden, it stays loaded. Events arrive
/// on the frame loop. Every operation on a destroyed banner does nothing.
/// </summary>
public interface IBannerAd
{
    string UnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    bool IsLoaded { get; }

    /// <summary>Asked to show (it is on screen when also loaded).</summary>
    bool IsShown { get; }

    /// <summary>On screen now: loaded, shown and not destroyed.</summary>
    bool IsVisible { get; }

    bool IsDestroyed { get; }

    /// <summary>The load completed (on the frame loop).</summary>
    event EventHandler? Loaded;

    /// <summary>Loads with a plain request; completes later.</summary>
    void Load();

    void Show();

    void Hide();

    void SetPosition(AdPosition position);

    /// <summary>Removes the banner for good.</summary>
    void Destroy();
}

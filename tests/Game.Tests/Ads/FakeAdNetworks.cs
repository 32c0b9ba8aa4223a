/*
 * Provides in-memory ad networks that record what the game asks of them and let a test decide what
 * is loaded, ready or closed. FakeAds puts one of each kind into a world's services, where the
 * game code finds them by interface. The networks hand out fake ads and keep them in creation
 * order, destroyed ones included, so a test can count requests and reach the newest through
 * LatestAd. Banners load by themselves, but full-screen ads load only when the test sets the flag.
 */
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Ads;

/// <summary>A full-screen ad whose loading the test decides; it records shows and can be closed by the "player".</summary>
internal sealed class FakeFullScreenAd(string unitId) : IFullScreenAd
{
    public string UnitId { get; } = unitId;

    public bool IsLoaded { get; set; }

    public bool IsDestroyed { get; private set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public event EventHandler? Closed;

    /// <summary>
    /// Counts the request without setting IsLoaded, so a test can examine the time between asking
    /// for an ad and having it.
    /// </summary>
    public void Load() => Loads++;

    public void Show()
    {
        // A refused show is not counted, so Shows holds only the times an ad would have reached
        // the screen.
        if (IsDestroyed || !IsLoaded) return;
        Shows++;
        // A loaded ad is good for one show; a second call does nothing until the test sets the
        // flag again.
        IsLoaded = false;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    /// <summary>
    /// Raises the event whether or not the ad was shown, so the test must show it first for a
    /// realistic order.
    /// </summary>
    public void CloseByPlayer() => Closed?.Invoke(this, EventArgs.Empty);
}

/// <summary>A banner that records what was asked of it; it loads at once.</summary>
internal sealed class FakeBanner(string unitId, AdSize size, AdPosition position) : IBannerAd
{
    public string UnitId { get; } = unitId;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; private set; } = position;

    public bool IsLoaded { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>
    /// Show before Load leaves IsShown true and this false; the later load then makes the banner
    /// visible without another call.
    /// </summary>
    public bool IsVisible => IsLoaded && IsShown && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    public event EventHandler? Loaded;

    public void Load()
    {
        IsLoaded = true;
        // Raised inside Load, so a handler must be attached before that call or it misses the
        // event.
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;

    public void SetPosition(AdPosition position) => Position = position;

    public void Destroy() => IsDestroyed = true;
}

internal sealed class FakeMainNetwork : IMainAdNetwork
{
    public int Initializations { get; private set; }

    public List<FakeBanner> Banners { get; } = [];

    public List<FakeFullScreenAd> Ads { get; } = [];

    public FakeFullScreenAd? LatestAd => Ads.Count > 0 ? Ads[^1] : null;

    /// <summary>
    /// Counts the call and does not invoke onComplete, so work placed in that callback does not run
    /// under this fake.
    /// </summary>
    public void Initialize(Action? onComplete) => Initializations++;

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new FakeBanner(unitId, size, position);
        Banners.Add(banner);
        return banner;
    }

    public IFullScreenAd CreateFullScreenAd(string unitId)
    {
        var ad = new FakeFullScreenAd(unitId);
        Ads.Add(ad);
        return ad;
    }
}

internal sealed class FakeVideoNetwork : IVideoAdNetwork
{
    public string? GameId { get; private set; }

    public bool IsReady { get; set; }

    public int Shows { get; private set; }

    /// <summary>What the next rewarded video reports; null keeps the outcome waiting in <see cref="Pending"/>.</summary>
    public VideoResult? NextResult { get; set; } = VideoResult.Watched;

    public Action<VideoResult>? Pending { get; private set; }

    public void Initialize(string gameId) => GameId = gameId;

    public void Show()
    {
        if (!IsReady) return;
        Shows++;
        // A shown video uses up its readiness, as with the full-screen ads.
        IsReady = false;
    }

    public void ShowRewarded(Action<VideoResult> onResult)
    {
        // A set result is reported before this method returns. Otherwise the callback waits in
        // Pending for the test to invoke, and a later waiting call overwrites it.
        if (NextResult is { } result) onResult(result);
        else Pending = onResult;
    }
}

internal sealed class FakeSecondNetwork : ISecondAdNetwork
{
    public List<FakeBanner> Banners { get; } = [];

    public List<FakeFullScreenAd> Ads { get; } = [];

    public FakeFullScreenAd? LatestAd => Ads.Count > 0 ? Ads[^1] : null;

    public IBannerAd CreateBanner(string placementId, AdPosition position)
    {
        var banner = new FakeBanner(placementId, AdSize.Banner, position);
        Banners.Add(banner);
        return banner;
    }

    public IFullScreenAd CreateFullScreenAd(string placementId)
    {
        var ad = new FakeFullScreenAd(placementId);
        Ads.Add(ad);
        return ad;
    }
}

/// <summary>The three fake networks, installed in one world in place of the sandbox ones.</summary>
internal sealed class FakeAds
{
    /// <summary>
    /// Property initialisers run before the constructor body, so the three networks already exist
    /// here although they are declared below.
    /// </summary>
    public FakeAds(World world)
    {
        world.Services.Set<IMainAdNetwork>(Main);
        world.Services.Set<IVideoAdNetwork>(Video);
        world.Services.Set<ISecondAdNetwork>(Second);
    }

    public FakeMainNetwork Main { get; } = new();

    public FakeVideoNetwork Video { get; } = new();

    public FakeSecondNetwork Second { get; } = new();
}

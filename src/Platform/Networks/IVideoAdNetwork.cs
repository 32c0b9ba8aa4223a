namespace CoopFamily.Platform.Networks;

/// <summary>The video ad network: full-screen and rewarded videos, one ready at a time.</summary>
public interface IVideoAdNetwork
{
    /// <summary>Starts the network with the game's identifier; it then keeps a video loaded.</summary>
    void Initialize(string gameId);

    /// <summary>True when a video is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Shows a full-screen video when one is ready; otherwise nothing.</summary>
    void Show();

    /// <summary>
    /// Shows a rewarded video. <paramref name="onResult"/> runs once on the frame loop: <see cref="VideoResult.Watched"/>
    /// after it was watched to the end, <see cref="VideoResult.Skipped"/> when closed early, <see cref="VideoResult.Failed"/>
    /// (at once) when none is ready.
    /// </summary>
    void ShowRewarded(Action<VideoResult> onResult);
}

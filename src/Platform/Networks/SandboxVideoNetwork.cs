namespace CoopFamily.Platform.Networks;

/// <summary>
/// The video ad network, played locally: after <see cref="Initialize"/> it keeps one video loaded and loads the next
/// after each show. A rewarded video is a short countdown; closed before the end it is not watched.
/// </summary>
public sealed class SandboxVideoNetwork(SandboxAdRuntime runtime) : IVideoAdNetwork
{
    private bool loading;

    public string? GameId { get; private set; }

    public bool IsReady { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        LoadNext();
    }

    public void Show()
    {
        if (!IsReady) return;
        if (runtime.Overlay.Show(FullScreenAdKind.Video, "A video from the farm", "The game goes on in a moment.",
                runtime.VideoSeconds, runtime.ClosableAfterSeconds, _ => LoadNext()))
            IsReady = false;
    }

    public void ShowRewarded(Action<VideoResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!IsReady)
        {
            runtime.Queue.Post(() => onResult(VideoResult.Failed));
            return;
        }
        var shown = runtime.Overlay.Show(FullScreenAdKind.RewardedVideo, "Watch to earn coins", "Stay to the end for your reward.",
            runtime.VideoSeconds, runtime.ClosableAfterSeconds, watched =>
            {
                LoadNext();
                onResult(watched ? VideoResult.Watched : VideoResult.Skipped);
            });
        if (shown) IsReady = false;
        else runtime.Queue.Post(() => onResult(VideoResult.Failed));
    }

    private void LoadNext()
    {
        if (loading || IsReady || GameId is null) return;
        loading = true;
        runtime.CompleteLoadLater(() =>
        {
            loading = false;
            IsReady = true;
        });
    }
}

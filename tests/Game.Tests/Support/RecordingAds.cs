using CoopFamily.Game.Ads;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Support;

/// <summary>Records every ad placement asked for, in order; a rewarded video ends as told.</summary>
internal sealed class RecordingAds : IAdPlacements
{
    public List<string> Calls { get; } = [];

    /// <summary>How the next rewarded video ends: watched (true), not watched (false), or still running (null).</summary>
    public bool? VideoWatched { get; set; }

    public void GameStart() => Calls.Add(nameof(GameStart));

    public void Home() => Calls.Add(nameof(Home));

    public void Advertisement1() => Calls.Add(nameof(Advertisement1));

    public void Advertisement2() => Calls.Add(nameof(Advertisement2));

    public void MenuExit() => Calls.Add(nameof(MenuExit));

    public void Restart() => Calls.Add(nameof(Restart));

    public void LoadingBanner() => Calls.Add(nameof(LoadingBanner));

    public void LeaveLoadingScreen() => Calls.Add(nameof(LeaveLoadingScreen));

    public void ShowSuccessBanner() => Calls.Add(nameof(ShowSuccessBanner));

    public void HideSuccessBanner() => Calls.Add(nameof(HideSuccessBanner));

    public void DisposeSceneBanner() => Calls.Add(nameof(DisposeSceneBanner));

    public void RateUs() => Calls.Add(nameof(RateUs));

    public void MoreGames() => Calls.Add(nameof(MoreGames));

    public void ShowRewardedVideo(Component owner, Action watched, Action notWatched)
    {
        Calls.Add(nameof(ShowRewardedVideo));
        if (VideoWatched == true) watched();
        else if (VideoWatched == false) notWatched();
    }
}

using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Level;

// "Show me how": the level played for the player by the demonstrator the executable registers, a banner while it
// plays, and a win that belongs to the demonstrator and not the player (no progress, no stars, its own dialog).
public sealed partial class GameManager
{
    /// <summary>Failures of the same level in a run after which the failed box offers "Show me".</summary>
    public const int FailuresBeforeShowMe = 2;

    public const string WatchingLine = "Watching how — press any key to take over";

    /// <summary>What the banner says when the demonstrator gets nowhere and hands back.</summary>
    public const string StuckLine = "I am stuck here — your turn!";

    /// <summary>Seconds a hand-back notice stays up.</summary>
    public const float NoticeSeconds = 3f;

    /// <summary>The banner while the level is played for the player. Set by the scene; may be empty.</summary>
    public SceneObject? WatchBanner;

    /// <summary>The banner's line. Set by the scene; may be empty.</summary>
    public Label? WatchText;

    /// <summary>The failed box's "Show me" button. Set by the scene; may be empty.</summary>
    public SceneObject? FailedShowMe;

    /// <summary>The pause box's "Show me" button. Set by the scene; may be empty.</summary>
    public SceneObject? PauseShowMe;

    /// <summary>The success dialog of a level won while it was played for the player. Set by the scene; may be empty.</summary>
    public SceneObject? WatchedBox;

    /// <summary>True while the level is being played for the player.</summary>
    public bool Watching { get; private set; }

    /// <summary>True once the level has been played for the player, even in part.</summary>
    public bool WasShown { get; private set; }

    /// <summary>True when the level was won while it was played for the player: the win is not the player's.</summary>
    public bool WonWatched { get; private set; }

    private IDemonstrator? Demonstrator => World.Services.Find<IDemonstrator>();

    private FailureTally Failures => World.Services.GetOrAdd(() => new FailureTally());

    /// <summary>Restarts the level, played for the player until they take over. Nothing without a demonstrator.</summary>
    public void ShowMe()
    {
        if (Demonstrator is not { } demonstrator) return;
        demonstrator.Request(ID);
        World.Time.TimeScale = 1f;
        ButtonClickSound();
        World.Scenes.Load(SceneNames.MainScene);
    }

    /// <summary>The demonstrator starts playing: the banner says so.</summary>
    public void BeginWatching()
    {
        if (Outcome != LevelOutcome.Playing) return;
        Watching = true;
        WasShown = true;
        ShowWatchBanner(WatchingLine);
    }

    /// <summary>
    /// Control is back with the player, in the state the level is in. With <paramref name="notice"/> the banner says
    /// why for a few seconds (the demonstrator got stuck); without it the banner goes at once.
    /// </summary>
    public void TakeOver(string? notice = null)
    {
        if (!Watching) return;
        Watching = false;
        if (notice is null)
        {
            HideWatchBanner();
            return;
        }
        ShowWatchBanner(notice);
        CallLater(nameof(HideWatchBanner), NoticeSeconds);
    }

    /// <summary>Takes the banner away, unless the level is being played for the player again.</summary>
    public void HideWatchBanner()
    {
        if (!Watching) WatchBanner?.SetActive(false);
    }

    private void ShowWatchBanner(string line)
    {
        if (WatchText is not null) WatchText.Text = line;
        WatchBanner?.SetActive(true);
    }

    /// <summary>At the settling of the level: a win while watched is the demonstrator's, a loss ends the watching.</summary>
    private void SettleWatching(LevelOutcome outcome)
    {
        if (outcome == LevelOutcome.Won) WonWatched = Watching;
        else if (!Watching) Failures.Add(ID);
        Watching = false;
        WatchBanner?.SetActive(false);
    }

    /// <summary>"Show me" on the failed box from the second failure of the level on; always on the pause box.</summary>
    private void OfferShowMe()
    {
        var offered = Demonstrator is not null;
        FailedShowMe?.SetActive(offered && Failures.Of(ID) >= FailuresBeforeShowMe);
        PauseShowMe?.SetActive(offered);
    }

    /// <summary>The success dialog of a watched win, in place of the success box or the final popup.</summary>
    private void ShowWatchedBox()
    {
        BackImage.SetActive(true);
        (WatchedBox ?? SuccessBox).SetActive(true);
        HideCanvas();
    }
}

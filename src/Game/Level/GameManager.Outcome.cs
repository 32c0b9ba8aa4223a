namespace CoopFamily.Game.Level;

// The end of a level and the dialogs: info box, success and failure chains, pause, skip, rate, leaving.
public sealed partial class GameManager
{
    /// <summary>Seconds from the success box to its full-screen ad ("Adds").</summary>
    private const float AdsDelay = 0.75f;

    /// <summary>Seconds from <see cref="ShowFailedBox"/> to the failed box.</summary>
    private const float FailPopupDelay = 1.5f;

    /// <summary>How the level has ended so far; the first outcome holds for the rest of the level.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>
    /// Settles the level as <paramref name="outcome"/> unless it was settled otherwise before. True when the level now
    /// has that outcome: its chain may run (again); false when the other chain holds and this one must not start.
    /// </summary>
    public bool Settle(LevelOutcome outcome)
    {
        if (Outcome == LevelOutcome.Playing)
        {
            Outcome = outcome;
            SettleWatching(outcome);
            if (outcome == LevelOutcome.Won) RateWin();
        }
        return Outcome == outcome;
    }

    /// <summary>Ends the opening sweep, brings the play camera back, opens the objective box and pauses the game.</summary>
    public void ShowInfoBox()
    {
        StartScene = false;
        MainCamera.SetActive(true);
        CutSceneCam.SetActive(false);
        InfoBox.SetActive(true);
        World.Time.TimeScale = 0f;
    }

    /// <summary>Closes the objective box.</summary>
    public void HideInfoBox() => InfoBox.SetActive(false);

    /// <summary>Confirms the objective: time runs again, race levels swap their start objects, the HUD shows.</summary>
    public void InfoOK()
    {
        World.Time.TimeScale = 1f;
        StartPlayClock();
        ButtonClickSound();
        HideInfoBox();
        if (ID == 19)
        {
            OnOfObject[0].SetActive(false);
            OnOfObject[1].SetActive(true);
        }
        if (ID == 29)
        {
            for (var i = 2; i <= 4; i++) OnOfObject[i].SetActive(false);
            for (var i = 5; i <= 7; i++) OnOfObject[i].SetActive(true);
        }
        ShowCanvas();
    }

    /// <summary>Two seconds after a win: records the level as won, with its stars and time.</summary>
    public void LevelComplete()
    {
        if (WonWatched) return; // the demonstrator's win: nothing of it is the player's progress
        LevelUP();
        RecordWin();
    }

    /// <summary>Writes the next level under "Level" and raises "SavedLevel" to it.</summary>
    public void LevelUP() => Progress.UpdateLevel(key, ID);

    /// <summary>
    /// Four seconds after a win: backdrop, banners, the success box (the final popup after level 29), HUD hidden, and
    /// the full-screen ad 0.75 s later.
    /// </summary>
    public void ShowSuccessBox()
    {
        if (WonWatched)
        {
            ShowWatchedBox();
            return;
        }
        BackImage.SetActive(true);
        HideBanner();
        SuccessBanner.SetActive(true);
        ShowWinBanner();
        if (ID == 29)
        {
            ShowStarsOn(FinalPopup);
            FinalPopup.SetActive(true);
        }
        else
        {
            ShowStarsOn(SuccessBox);
            SuccessBox.SetActive(true);
            BannerImage.SetActive(true);
        }
        HideCanvas();
        CallLater(nameof(Adds), AdsDelay);
    }

    /// <summary>Disposes of the second network's scene banner.</summary>
    public void HideBanner() => Ads?.DisposeSceneBanner();

    /// <summary>Shows the ad controller's success banner.</summary>
    public void ShowWinBanner() => Ads?.ShowSuccessBanner();

    /// <summary>The full-screen ad after a win: the first placement for even levels, the second for odd ones.</summary>
    public void Adds()
    {
        if ((ID & 1) == 1) Ads?.Advertisement2();
        else Ads?.Advertisement1();
    }

    /// <summary>Goes on to the level now stored under "Level", through the loading screen.</summary>
    public void SuccessNext() => World.Scenes.Load(SceneNames.Loading);

    /// <summary>Plays the won level again: "Level" goes back to it and the game scene reloads.</summary>
    public void SuccessRestart()
    {
        Ads?.Home();
        ButtonClickSound();
        Progress.UpdateLevel(key, ID - 1);
        World.Scenes.Load(SceneNames.MainScene);
    }

    /// <summary>Hides the HUD and opens the failed box 1.5 s later; nothing, once the level is won.</summary>
    public void ShowFailedBox()
    {
        if (!Settle(LevelOutcome.Lost)) return;
        HideCanvas();
        CallLater(nameof(FailPopup), FailPopupDelay);
    }

    /// <summary>Opens the failure dialog over its backdrop.</summary>
    public void FailPopup()
    {
        OfferShowMe();
        BackImage.SetActive(true);
        FailedBox.SetActive(true);
    }

    /// <summary>Plays the level stored under "Level" again.</summary>
    public void Restart()
    {
        World.Time.TimeScale = 1f;
        ButtonClickSound();
        World.Scenes.Load(SceneNames.MainScene);
    }

    /// <summary>Back to the main menu, with the going-home ad.</summary>
    public void Home()
    {
        Ads?.Home();
        World.Time.TimeScale = 1f;
        ButtonClickSound();
        World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Opens the pause box, hides the HUD and stops game time.</summary>
    public void Pause()
    {
        ButtonClickSound();
        PauseBox.SetActive(true);
        HideCanvas();
        World.Time.TimeScale = 0f;
    }

    /// <summary>Closes the pause box, starts game time and shows the HUD.</summary>
    public void Resume()
    {
        World.Time.TimeScale = 1f;
        ButtonClickSound();
        PauseBox.SetActive(false);
        ShowCanvas();
    }

    /// <summary>Opens the skip box over the failure dialog.</summary>
    public void SkipWindow()
    {
        if (FailedBoxImageEnabled()) FailedBox.SetActive(false);
        SkipBox.SetActive(true);
        HideCanvas();
    }

    /// <summary>
    /// Closes the skip box and offers a rewarded video: watched to the end, the level counts as won and the next one
    /// loads; otherwise the video-not-available popup shows and the failed box comes back 1.5 s later.
    /// </summary>
    public void SkipYes()
    {
        ButtonClickSound();
        SkipBox.SetActive(false);
        if (Ads is { } ads) ads.ShowRewardedVideo(this, SkipWatched, SkipNotWatched);
        else SkipNotWatched();
    }

    private void SkipWatched()
    {
        LevelUP();
        World.Scenes.Load(SceneNames.Loading);
    }

    private void SkipNotWatched()
    {
        VideoNotAvailPopup.SetActive(true);
        ShowFailedBox();
    }

    /// <summary>Closes the skip box; the failed box comes back 1.5 s later.</summary>
    public void SkipNO()
    {
        ButtonClickSound();
        SkipBox.SetActive(false);
        ShowFailedBox();
    }

    /// <summary>Opens the game's store page.</summary>
    public void RateUs()
    {
        Ads?.RateUs();
        ButtonClickSound();
    }

    /// <summary>Closes the rate box.</summary>
    public void NoRate()
    {
        ButtonClickSound();
        RateBox.SetActive(false);
    }

    /// <summary>Closes the video-not-available popup.</summary>
    public void NotAvilableOff() => VideoNotAvailPopup.SetActive(false);

    /// <summary>The game scene is going: the success banner must not stay on screen.</summary>
    protected override void OnDestroy()
    {
        Ads?.HideSuccessBanner();
        if (Instance == this) Instance = null;
    }
}

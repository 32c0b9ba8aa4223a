namespace CoopFamily.Game.Level;

// Playing on after a win: free mode's "Keep playing" takes the player from the success box back into the farm.
public sealed partial class GameManager
{
    /// <summary>
    /// Back to play after a win: the success box, its backdrop and banners go, the play camera and the whole HUD come
    /// back, and the level is open again, so a fall from here on shows the failed box. The win already saved stays.
    /// </summary>
    public void PlayOn()
    {
        Outcome = LevelOutcome.Playing;
        SuccessBox.SetActive(false);
        FinalPopup.SetActive(false);
        BannerImage.SetActive(false);
        SuccessBanner.SetActive(false);
        BackImage.SetActive(false);
        SuccessCameraOf()?.SetActive(false);
        MainCamera.SetActive(true);
        RemoveSuccessEffect();
        ButtonClickSound();
        World.Time.TimeScale = 1f;
        ShowCanvas();
        // The win hid the joystick's own parts; they come back with it.
        if (Joystick.ChildCount > 1)
        {
            Joystick.GetChild(0).SetActive(true);
            Joystick.GetChild(1).SetActive(true);
        }
    }
}

namespace CoopFamily.Game.Level;

// The success camera: for five seconds after a win a camera on the played model takes over and an effect plays.
public sealed partial class GameManager
{
    /// <summary>
    /// At the win: the success camera (first child of the active player model) on, a copy of the success effect at
    /// the hen, the play camera off, the HUD hidden. When the effect template is gone (a second win after the first
    /// effect was removed) no effect is spawned and the rest goes on.
    /// </summary>
    public void OnSuccessCam()
    {
        SuccessCameraOf()?.SetActive(true);
        SpawnSuccessEffect();
        MainCamera.SetActive(false);
        HideCanvas();
    }

    /// <summary>Five seconds after the win: success camera off, play camera on, the spawned effect removed at once.</summary>
    public void OffSuccessCam()
    {
        SuccessCameraOf()?.SetActive(false);
        MainCamera.SetActive(true);
        RemoveSuccessEffect();
    }
}

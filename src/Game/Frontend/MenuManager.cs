using System.Collections;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The boot screen's second stage. Disabled in the main menu's content until <see cref="LoadingBeforeMenu"/> enables
/// it; it then writes the default music volume (while the player has never moved the slider), waits 10 seconds of
/// game time and reveals the menu. <see cref="RevealNow"/> does all of that at once for a player who skips the wait.
/// </summary>
public sealed class MenuManager : Component
{
    /// <summary>How long the boot screen stays after the fill bar is full, in seconds of game time.</summary>
    public const float RevealDelay = 10f;

    /// <summary>The volume the music gets until the player moves the slider.</summary>
    public const float DefaultMusicVolume = 0.5f;

    /// <summary>The main menu panel, switched on when the menu is revealed.</summary>
    public SceneObject? MainPanel;

    /// <summary>The boot screen, switched off when the menu is revealed.</summary>
    public SceneObject? LoadingCanvas;

    /// <summary>A further object switched on together with the menu.</summary>
    public SceneObject? SceneObject;

    private bool musicSet;

    /// <summary>True once the menu has been revealed, on time or skipped to.</summary>
    public bool Revealed { get; private set; }

    protected override void OnStart()
    {
        if (Revealed) return;
        SetDefaultMusic();
        StartRoutine(Reveal());
    }

    /// <summary>Reveals the menu now, with everything the timed stages would have done on the way; only once.</summary>
    public void RevealNow()
    {
        if (Revealed) return;
        StopAllRoutines();
        SetDefaultMusic();
        Show();
    }

    private void SetDefaultMusic()
    {
        if (musicSet) return;
        musicSet = true;
        if (World.Store.GetInt(SaveKeys.CheckMusic) == 0) World.Store.SetFloat(SaveKeys.MusicVolume, DefaultMusicVolume);
    }

    private IEnumerator Reveal()
    {
        yield return Wait.Seconds(RevealDelay);
        Show();
    }

    private void Show()
    {
        Revealed = true;
        MainPanel?.SetActive(true);
        SceneObject?.SetActive(true);
        LoadingCanvas?.SetActive(false);
        World.Store.SetInt(SaveKeys.Loading, 1);
    }
}

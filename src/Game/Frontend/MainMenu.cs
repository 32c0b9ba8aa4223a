using CoopFamily.Game.Ads;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The main menu's hub: play, skins, rate, more games, settings, reset and leaving the game, and the back key, which
/// opens the exit dialog. Its click obeys the click switch ("SoundOnPref" 0 means on). The dialogs lying over the
/// menu make the canvases behind them non-interactable while they are open.
/// <para>It sits on the object of <see cref="MainCanvas"/>, where mode selection and the character choice find its
/// click; so its back key acts while the main menu is switched on.</para>
/// </summary>
public sealed class MainMenu : Component, IFrameStep
{
    /// <summary>The click's volume.</summary>
    public const float ClickVolume = 0.5f;

    /// <summary>The main menu with its buttons (carries a canvas group).</summary>
    public Canvas? MainCanvas;

    /// <summary>The exit dialog; its buttons call <see cref="YesExit"/> and <see cref="NOExit"/>.</summary>
    public Canvas? ExitCanvas;

    /// <summary>Mode selection (carries a canvas group and <see cref="ModeSelection"/>).</summary>
    public Canvas? ModeCanvas;

    /// <summary>The character choice (carries a canvas group and <see cref="PlayerChose"/>).</summary>
    public Canvas? PlayerSelectionCanvas;

    /// <summary>The settings panel.</summary>
    public Canvas? SettingCanvas;

    /// <summary>The click sound.</summary>
    public AudioClip? ButonClick;

    /// <summary>Carries the audio source the click plays on.</summary>
    public SceneObject? BackgroundMusic;

    /// <summary>A popup of the menu, closed with <see cref="Notavailablepopup"/>.</summary>
    public Image? NotAvailablePopup;

    protected override void OnCreate() => World.Time.TimeScale = 1f;

    /// <summary>The back key (read straight from the keyboard) opens the exit dialog unless it is open already.</summary>
    public void FrameStep()
    {
        if (World.Input.IsHeld(Key.Escape) && ExitCanvas is not null && !ExitCanvas.Object.ActiveSelf) ShowExitCanvas();
    }

    /// <summary>
    /// Escape on a panel that stands in for the main menu (mode selection, the character choice): the panel closes
    /// with a click and the main panel shows. The press is spent, so the same held key does not go on to open the
    /// exit dialog; a new press there does. Nothing while the exit dialog is open.
    /// </summary>
    /// <returns>True when the key took the player back.</returns>
    public bool BackToMainPanel(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var input = World.Input;
        if (!input.WasPressed(Key.Escape) || ExitCanvas is { Object.ActiveSelf: true }) return false;
        input.Spend(Key.Escape);
        ButtonClickSound();
        panel.SetActive(false);
        Show(MainCanvas, true);
        return true;
    }

    /// <summary>Plays the click once at volume 0.5, unless clicks are switched off.</summary>
    public void ButtonClickSound()
    {
        if (World.Store.GetInt(SaveKeys.SoundOnPref) != 0) return;
        if (ButonClick is not null && BackgroundMusic?.GetComponent<AudioSource>() is { } source) source.PlayOneShot(ButonClick, ClickVolume);
    }

    /// <summary>Opens mode selection in place of the main menu and asks for the game-start ad.</summary>
    public void PlayLevel()
    {
        ButtonClickSound();
        Show(ModeCanvas, true);
        Show(MainCanvas, false);
        World.Services.Find<IAdPlacements>()?.GameStart();
    }

    /// <summary>Goes to the skin shop.</summary>
    public void f_SkinPanel() => World.Scenes.Load(SceneNames.InAppPurchase);

    /// <summary>Opens the game's own store page, then clicks.</summary>
    public void RateUS()
    {
        World.Services.Find<IAdPlacements>()?.RateUs();
        ButtonClickSound();
    }

    /// <summary>Opens the store's search for the publisher's other games.</summary>
    public void MoreGames() => World.Services.Find<IAdPlacements>()?.MoreGames();

    /// <summary>Opens the settings panel over the main menu.</summary>
    public void ShowSettingCanvas()
    {
        ButtonClickSound();
        Show(SettingCanvas, true);
        SetInteractable(MainCanvas, false);
    }

    /// <summary>Closes the settings panel.</summary>
    public void OffSetting()
    {
        ButtonClickSound();
        Show(SettingCanvas, false);
        SetInteractable(MainCanvas, true);
    }

    /// <summary>Opens the exit dialog over the main, mode and character canvases.</summary>
    public void ShowExitCanvas()
    {
        ButtonClickSound();
        Show(ExitCanvas, true);
        SetInteractable(MainCanvas, false);
        SetInteractable(ModeCanvas, false);
        SetInteractable(PlayerSelectionCanvas, false);
    }

    /// <summary>Closes the exit dialog.</summary>
    public void NOExit()
    {
        ButtonClickSound();
        Show(ExitCanvas, false);
        SetInteractable(MainCanvas, true);
        SetInteractable(ModeCanvas, true);
        SetInteractable(PlayerSelectionCanvas, true);
    }

    /// <summary>Leaves the game.</summary>
    public void YesExit()
    {
        ButtonClickSound();
        World.Services.Find<SystemShell>()?.Quit();
    }

    /// <summary>Wipes the saved game and stays on this screen.</summary>
    public void Reset()
    {
        ButtonClickSound();
        SavedState.Reset(World.Store);
    }

    /// <summary>Wipes the saved game and loads the main menu again (the boot screen runs again).</summary>
    public void ResetButton()
    {
        SavedState.Reset(World.Store);
        World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Closes the not-available popup.</summary>
    public void Notavailablepopup() => NotAvailablePopup?.Object.SetActive(false);

    /// <summary>Switches <paramref name="Target"/> on.</summary>
    public void OnObject(SceneObject Target) => Target?.SetActive(true);

    /// <summary>Switches <paramref name="Target"/> off.</summary>
    public void OffObject(SceneObject Target) => Target?.SetActive(false);

    private static void Show(Canvas? canvas, bool on) => canvas?.Object.SetActive(on);

    private static void SetInteractable(Canvas? canvas, bool on)
    {
        if (canvas?.GetComponent<CanvasGroup>() is { } group) group.Interactable = on;
    }
}

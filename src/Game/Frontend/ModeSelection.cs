using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Mode selection on the main menu's mode canvas: story mode goes to the level grid, free mode straight to the
/// loading screen. Free mode opens once level 28 has been won ("SavedLevel" above 28); its button is set up when this
/// component is created, that is when the mode canvas is first switched on after the main menu loads. Escape goes
/// back to the main panel.
/// </summary>
public sealed class ModeSelection : Component, IFrameStep
{
    /// <summary>Free mode is offered once "SavedLevel" is above this.</summary>
    public const int FreeModeAfter = 28;

    /// <summary>The level identifier of free mode.</summary>
    public const int FreeModeLevel = 30;

    /// <summary>The canvas whose object carries <see cref="MainMenu"/>, for the click.</summary>
    public Canvas? MainCanvas;

    /// <summary>The free mode button's image; its object carries the button.</summary>
    public Image? FreeModeImage;

    protected override void OnCreate()
    {
        if (FreeModeImage?.GetComponent<Button>() is { } button)
            button.Interactable = World.Store.GetInt(SaveKeys.SavedLevel) > FreeModeAfter;
    }

    /// <summary>Goes to the level grid.</summary>
    public void StoryMode() => World.Scenes.Load(SceneNames.LevelSelector);

    /// <summary>Stores free mode as the level to play and goes to the loading screen.</summary>
    public void FreeMode()
    {
        World.Store.SetInt(SaveKeys.Level, FreeModeLevel);
        World.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Escape goes back to the main panel (the main menu's own Escape opens the exit dialog).</summary>
    public void FrameStep() => MainCanvas?.GetComponent<MainMenu>()?.BackToMainPanel(Object);

    /// <summary>Clicks (the main menu's click) and switches <paramref name="Target"/> on.</summary>
    public void OnObject(SceneObject Target)
    {
        MainCanvas?.GetComponent<MainMenu>()?.ButtonClickSound();
        Target?.SetActive(true);
    }

    /// <summary>Clicks (the main menu's click) and switches <paramref name="Target"/> off.</summary>
    public void OffObject(SceneObject Target)
    {
        MainCanvas?.GetComponent<MainMenu>()?.ButtonClickSound();
        Target?.SetActive(false);
    }
}

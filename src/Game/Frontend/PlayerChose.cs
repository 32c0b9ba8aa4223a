using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The character choice on the main menu's character canvas: which of the two looks the hen plays with
/// ("CurrentPlayer" 0 or 1). Every time it is created (its canvas first switched on after the main menu loads) the
/// choice goes back to 0. Escape goes back to the main panel.
/// </summary>
public sealed class PlayerChose : Component, IFrameStep
{
    /// <summary>The canvas whose object carries <see cref="MainMenu"/>, for the click.</summary>
    public Canvas? MainCanvas;

    protected override void OnCreate() => World.Store.SetInt(SaveKeys.CurrentPlayer, 0);

    /// <summary>Chooses the second look.</summary>
    public void NextButton() => World.Store.SetInt(SaveKeys.CurrentPlayer, 1);

    /// <summary>Chooses the first look.</summary>
    public void BackButton() => World.Store.SetInt(SaveKeys.CurrentPlayer, 0);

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

using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The level grid: the buttons of unlocked levels (0 to "SavedLevel") are usable, a chosen level starts through the
/// loading screen, and the back key returns to the main menu. Its click always plays, whatever the click switch says.
/// </summary>
public sealed class CLManager : Component, IFrameStep
{
    /// <summary>The click's volume.</summary>
    public const float ClickVolume = 0.8f;

    private readonly string levelKey = SaveKeys.Level;

    /// <summary>Parent of the level buttons: child i carries the button of level i.</summary>
    public SceneObject? levelCanvas;

    /// <summary>The click sound, played on this object's audio source.</summary>
    public AudioClip? clicksound;

    protected override void OnCreate()
    {
        World.Time.TimeScale = 1f;
        if (levelCanvas is null) return;
        var unlocked = World.Store.GetInt(SaveKeys.SavedLevel);
        for (var i = 0; i < levelCanvas.ChildCount; i++)
            if (levelCanvas.GetChild(i).GetComponent<Button>() is { } button) button.Interactable = unlocked >= i;
    }

    /// <summary>The back key returns to the main menu.</summary>
    public void FrameStep()
    {
        if (InputKit.Of(World)?.BackHeld == true) World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Starts <paramref name="selectedLevel"/> through the loading screen, unless it is still locked.</summary>
    public void LevelSelect(int selectedLevel)
    {
        ButtonClick();
        if (World.Store.GetInt(SaveKeys.SavedLevel) < selectedLevel)
        {
            World.Log.Info("Level is Locked");
            return;
        }
        World.Store.SetInt(levelKey, selectedLevel);
        World.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Plays the click once at volume 0.8 on this object's audio source.</summary>
    public void ButtonClick()
    {
        if (clicksound is not null && GetComponent<AudioSource>() is { } source) source.PlayOneShot(clicksound, ClickVolume);
    }
}

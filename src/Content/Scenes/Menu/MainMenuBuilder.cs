/*
 * Builds the main menu in three steps, yielding a rising progress value after each: the farm and
 * its camera, then the persistent objects and canvases, then the wiring and the boot screen. Each
 * menu component is added to its canvas before the layout helpers run, because they bind buttons
 * to its methods. The last step gives the components their canvases and click sound, hides the
 * canvases not needed at the start, and links the boot components through one shared bar.
 */
using CoopFamily.Content.Art.Audio;
using CoopFamily.Content.Scenes.Settings;
using CoopFamily.Content.Ui;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// Builds the main menu scene: the live farm backdrop, the persistent objects, the boot screen and its two stages,
/// and the menu's canvases (main panel, mode selection, character choice, settings, popups, exit dialog), every
/// button bound to the operation it stands for.
/// </summary>
public sealed class MainMenuBuilder : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = MenuBackdrop.Build(scene);
        yield return 0.5f;

        PersistentObjects.Build(scene);
        // The clicks play on an object of this scene: the music object of a later load removes itself, so a click
        // played on it would be lost.
        var clicks = scene.CreateObject("Click sounds");
        clicks.AddComponent<AudioSource>();

        var mainCanvas = Canvas(scene, "Main canvas", 5, grouped: true);
        var menu = mainCanvas.AddComponent<MainMenu>();
        var modeCanvas = Canvas(scene, "Mode canvas", 6, grouped: true);
        var mode = modeCanvas.AddComponent<ModeSelection>();
        var characterCanvas = Canvas(scene, "Player selection canvas", 6, grouped: true);
        var chose = characterCanvas.AddComponent<PlayerChose>();
        var preview = characterCanvas.AddComponent<CharacterPreview>();
        var settingCanvas = Canvas(scene, "Setting canvas", 7, grouped: false);
        var settings = settingCanvas.AddComponent<SettingMusic>();
        var popups = Canvas(scene, "Popups", 30, grouped: false);
        // Sort orders decide the stacking: popups at 30 lie over the panels at 5 to 8, the boot
        // screen at 50 over those, and this dialog at 60 over the boot screen too.
        var exitCanvas = Canvas(scene, "Exit canvas", 60, grouped: false);

        var mainPanel = MainPanelLayout.Build(mainCanvas, menu);
        var title = MenuTitle.Build(mainCanvas);
        // Both popups are made before the layouts below, which take them as arguments.
        var notAvailable = MenuPopups.NotAvailable(popups, menu);
        var startOver = MenuPopups.StartOver(popups, menu);
        ModeLayout.Build(modeCanvas, mode, mainCanvas, characterCanvas, notAvailable.Object);
        // The look stand becomes a child of the camera, so it keeps its place in view while the
        // camera sways. The mode canvas is passed because Done switches it back on.
        CharacterLayout.Build(characterCanvas, chose, preview, modeCanvas, camera);
        var moreSettings = SettingsScreenLayout.Build(Canvas(scene, "Settings screen canvas", 8, grouped: false));

        SettingsLayout.Build(settingCanvas, settings, menu, startOver, moreSettings);
        MenuPopups.Exit(exitCanvas, menu);
        SaveNotice.Build(scene);
        yield return 0.8f;

        menu.MainCanvas = mainCanvas.GetComponent<Canvas>();
        menu.ModeCanvas = modeCanvas.GetComponent<Canvas>();
        menu.PlayerSelectionCanvas = characterCanvas.GetComponent<Canvas>();
        menu.SettingCanvas = settingCanvas.GetComponent<Canvas>();
        menu.ExitCanvas = exitCanvas.GetComponent<Canvas>();
        menu.ButonClick = Sounds.Click;
        // Despite the member's name, this is the object that plays the clicks, not the persistent
        // music object.
        menu.BackgroundMusic = clicks;
        menu.NotAvailablePopup = notAvailable;
        // Copies the menu's own reference, so it must come after menu.MainCanvas is set.
        mode.MainCanvas = menu.MainCanvas;
        chose.MainCanvas = menu.MainCanvas;
        settings.ButonClick = Sounds.Click;
        settings.BackgroundMusic = clicks;
        // The main canvas stays on because its panel was already switched off by its layout.
        foreach (var canvas in new[] { modeCanvas, characterCanvas, settingCanvas, exitCanvas }) canvas.SetActive(false);

        var (bootCanvas, bar, status, prompt) = BootScreen.Build(scene);
        var boot = scene.CreateObject("Menu boot");
        var loader = boot.AddComponent<LoadingBeforeMenu>();
        // The loader and BootBarFill must share this bar: one looks at the fill that the other
        // produces.
        loader.loadingBar = bar;
        var reveal = boot.AddComponent<MenuManager>();
        reveal.MainPanel = mainPanel;
        reveal.LoadingCanvas = bootCanvas;
        reveal.SceneObject = title;
        // The reveal holds the hidden main panel and the boot canvas, so it starts disabled and
        // does not run along with the loader. BootSkip gets a reference to both stages.
        reveal.Enabled = false;
        var fill = boot.AddComponent<BootBarFill>();
        fill.Bar = bar;
        fill.Status = status;
        fill.FullText = BootScreen.GatheringText;
        var skip = boot.AddComponent<BootSkip>();
        skip.Loader = loader;
        skip.Reveal = reveal;
        skip.Fill = fill;
        skip.Prompt = prompt;
        yield return 1f;
    }

    private static SceneObject Canvas(Scene scene, string name, int sortOrder, bool grouped)
    {
        var canvas = UiBuild.Canvas(scene, name, sortOrder);
        if (grouped) canvas.AddComponent<CanvasGroup>();
        return canvas;
    }
}

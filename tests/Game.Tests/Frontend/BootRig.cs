using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

/// <summary>
/// A main menu scene with just the boot: the boot screen and its fill bar, the hidden main panel and backdrop, the two
/// timed stages and, on request, the bar's fill and the skip with its prompt.
/// </summary>
internal sealed class BootRig
{
    public BootRig(bool withSkip)
    {
        Host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            BootScreen = scene.CreateObject("boot screen");
            Bar = scene.CreateObject("fill bar", BootScreen).AddComponent<Image>();
            Bar.FillMethod = FillMethod.Horizontal;
            Panel = scene.CreateObject("main panel");
            Panel.SetActive(false);
            var boot = scene.CreateObject("boot");
            StageOne = boot.AddComponent<LoadingBeforeMenu>();
            StageOne.loadingBar = Bar;
            StageTwo = boot.AddComponent<MenuManager>();
            StageTwo.Enabled = false;
            StageTwo.MainPanel = Panel;
            StageTwo.LoadingCanvas = BootScreen;
            StageTwo.SceneObject = scene.CreateObject("farm backdrop");
            StageTwo.SceneObject.SetActive(false);
            if (!withSkip) return;
            Prompt = scene.CreateObject("press any key", BootScreen);
            var fill = boot.AddComponent<BootBarFill>();
            fill.Bar = Bar;
            var skip = boot.AddComponent<BootSkip>();
            skip.Loader = StageOne;
            skip.Reveal = StageTwo;
            skip.Fill = fill;
            skip.Prompt = Prompt;
        });
        Host.World.Scenes.LoadNow(SceneNames.MainMenu);
    }

    public HeadlessHost Host { get; } = new(frameTime: 0.02f);

    public Image Bar { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    public SceneObject BootScreen { get; private set; } = null!;

    /// <summary>"Press any key" (only with the skip).</summary>
    public SceneObject Prompt { get; private set; } = null!;

    public LoadingBeforeMenu StageOne { get; private set; } = null!;

    public MenuManager StageTwo { get; private set; } = null!;

    /// <summary>The menu is revealed: panel and backdrop on, boot screen off.</summary>
    public bool MenuShown => Panel.ActiveSelf && StageTwo.SceneObject!.ActiveSelf && !BootScreen.ActiveSelf;
}

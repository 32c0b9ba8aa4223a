using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class BootTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private Image bar = null!;
    private SceneObject panel = null!;
    private SceneObject bootScreen = null!;
    private LoadingBeforeMenu stageOne = null!;
    private MenuManager stageTwo = null!;

    public BootTests()
    {
        host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            bootScreen = scene.CreateObject("boot screen");
            bar = scene.CreateObject("fill bar", bootScreen).AddComponent<Image>();
            bar.FillMethod = FillMethod.Horizontal;
            panel = scene.CreateObject("main panel");
            panel.SetActive(false);
            var boot = scene.CreateObject("boot");
            stageOne = boot.AddComponent<LoadingBeforeMenu>();
            stageOne.loadingBar = bar;
            stageTwo = boot.AddComponent<MenuManager>();
            stageTwo.Enabled = false;
            stageTwo.MainPanel = panel;
            stageTwo.LoadingCanvas = bootScreen;
            stageTwo.SceneObject = scene.CreateObject("farm backdrop");
            stageTwo.SceneObject.SetActive(false);
        });
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
    }

    private bool MenuShown => panel.ActiveSelf && stageTwo.SceneObject!.ActiveSelf && !bootScreen.ActiveSelf;

    [Fact]
    public void A_full_bar_at_seven_seconds_reveals_the_menu_at_seventeen()
    {
        host.RunSeconds(3);
        bar.FillAmount = 1f;
        host.RunSeconds(3.9);
        Assert.Equal(0f, host.World.Store.GetFloat(SaveKeys.MusicVolume));
        Assert.False(stageTwo.Enabled);

        host.RunSeconds(0.2); // 7.1 s
        Assert.True(stageTwo.Enabled);
        Assert.False(stageOne.Enabled);
        Assert.Equal(0.5f, host.World.Store.GetFloat(SaveKeys.MusicVolume));

        host.RunSeconds(9.8); // 16.9 s
        Assert.False(MenuShown);
        host.RunSeconds(0.2); // 17.1 s
        Assert.True(MenuShown);
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.Loading));
        Assert.False(host.Log.Contains("Load incomplete"));
    }

    [Fact]
    public void A_bar_short_of_full_at_seven_seconds_is_logged_and_the_menu_never_comes()
    {
        bar.FillAmount = 0.99f;
        host.RunSeconds(7.1);
        Assert.Equal(1, host.Log.Count("Load incomplete"));

        bar.FillAmount = 1f; // too late: nobody looks again
        host.RunSeconds(20);
        Assert.False(stageTwo.Enabled);
        Assert.False(MenuShown);
        Assert.Equal(1, host.Log.Count("Load incomplete"));
        Assert.Equal(0f, host.World.Store.GetFloat(SaveKeys.MusicVolume));
    }
}

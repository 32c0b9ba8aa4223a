using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class BootSkipTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private Image bar = null!;
    private SceneObject panel = null!;
    private SceneObject bootScreen = null!;
    private SceneObject prompt = null!;
    private LoadingBeforeMenu stageOne = null!;
    private MenuManager stageTwo = null!;

    public BootSkipTests()
    {
        host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            bootScreen = scene.CreateObject("boot screen");
            bar = scene.CreateObject("fill bar", bootScreen).AddComponent<Image>();
            bar.FillMethod = FillMethod.Horizontal;
            prompt = scene.CreateObject("press any key", bootScreen);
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
            var fill = boot.AddComponent<BootBarFill>();
            fill.Bar = bar;
            var skip = boot.AddComponent<BootSkip>();
            skip.Loader = stageOne;
            skip.Reveal = stageTwo;
            skip.Fill = fill;
            skip.Prompt = prompt;
        });
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
    }

    private bool MenuShown => panel.ActiveSelf && stageTwo.SceneObject!.ActiveSelf && !bootScreen.ActiveSelf;

    public static readonly TheoryData<string> Presses = ["key", "click", "pad"];

    private void Press(string what)
    {
        Action hold = what switch
        {
            "key" => () => host.Input.Hold(Key.Space),
            "click" => () => host.Input.Hold(PointerButton.Left),
            _ => () => host.Input.Hold(PadButton.A),
        };
        hold();
        host.RunFrames(2);
        host.Input.ReleaseAll();
        host.RunFrames(1);
    }

    [Fact]
    public void Left_alone_the_boot_keeps_its_timeline_and_offers_the_skip_once_the_farm_is_up()
    {
        host.RunSeconds(0.3);
        Assert.False(prompt.ActiveSelf);
        host.RunSeconds(0.4);
        Assert.True(prompt.ActiveSelf);
        host.RunSeconds(16.2); // 16.9 s
        Assert.False(MenuShown);
        host.RunSeconds(0.2);
        Assert.True(MenuShown);
        Assert.False(prompt.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_once_the_farm_is_up_reveals_the_menu_with_all_the_reveal_sets(string press)
    {
        host.RunSeconds(1);
        Press(press);

        Assert.True(MenuShown);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.Loading));
        Assert.Equal(0.5f, host.World.Store.GetFloat(SaveKeys.MusicVolume));
        Assert.False(stageOne.Enabled);
        Assert.False(host.Log.Contains("Load incomplete"));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(9.0)] // during the second stage's ten seconds
    public void The_timed_stages_never_reveal_again_after_a_skip(double at)
    {
        host.RunSeconds(at);
        Press("key");
        panel.SetActive(false); // the player moves on, to mode selection say
        host.RunSeconds(20);
        Assert.False(panel.ActiveSelf);
        Assert.False(bootScreen.ActiveSelf);
        Assert.False(host.Log.Contains("Load incomplete"));
    }

    [Fact]
    public void A_press_before_the_farm_is_up_or_a_key_held_from_before_does_not_skip()
    {
        host.Input.Hold(Key.Enter); // held from the screen before, and still held
        host.RunSeconds(0.3);
        Assert.False(MenuShown);
        host.RunSeconds(2);
        Assert.False(MenuShown);
        host.Input.ReleaseAll();
        host.RunSeconds(0.1);
        Press("key");
        Assert.True(MenuShown);
    }

    [Fact]
    public void A_skip_leaves_a_volume_the_player_chose()
    {
        host.World.Store.SetInt(SaveKeys.CheckMusic, 1);
        host.World.Store.SetFloat(SaveKeys.MusicVolume, 0.2f);
        host.RunSeconds(1);
        Press("click");
        Assert.True(MenuShown);
        Assert.Equal(0.2f, host.World.Store.GetFloat(SaveKeys.MusicVolume));
    }

    [Fact]
    public void After_a_bar_short_of_full_a_press_does_not_bring_the_menu()
    {
        host.RunSeconds(6.5);
        stageOne.GetComponent<BootBarFill>()!.Enabled = false;
        bar.FillAmount = 0.99f;
        host.RunSeconds(0.6);
        Assert.True(host.Log.Contains("Load incomplete"));
        Press("key");
        Assert.False(MenuShown);
        Assert.False(prompt.ActiveSelf);
    }
}

using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

/// <summary>The Escape that opened the pause box and stays held while Home is pressed does not act in the menu too.</summary>
[Collection(LevelControllerCollection.Name)]
public class HeldBackKeyTests
{
    [Fact]
    public void Escape_held_through_the_pause_box_and_home_does_not_open_the_menus_exit_dialog()
    {
        var f = new LevelFixture(level: 2, tutorial: 1);
        f.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            var menu = scene.CreateObject("main").AddComponent<Canvas>().Object.AddComponent<MainMenu>();
            var exit = scene.CreateObject("exit");
            menu.ExitCanvas = exit.AddComponent<Canvas>();
            exit.SetActive(false);
        });
        f.Play();
        f.Host.Input.Hold(Key.Escape);
        f.Host.RunFrames(2);
        Assert.True(f.GM.PauseBox.ActiveSelf);

        f.GM.Home();
        f.Host.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, f.World.Scenes.ActiveSceneName);
        var menu = f.World.FindComponent<MainMenu>()!;
        f.Host.RunFrames(10);
        Assert.False(menu.ExitCanvas!.Object.ActiveSelf);

        f.Host.Input.Release(Key.Escape);
        f.Host.RunFrames(1);
        f.Host.Input.Hold(Key.Escape);
        f.Host.RunFrames(1);
        Assert.True(menu.ExitCanvas.Object.ActiveSelf); // a new press still opens it
    }
}

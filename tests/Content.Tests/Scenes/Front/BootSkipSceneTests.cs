/*
 * Opens the main menu scene without waiting out the boot, skips it with a key once the prompt
 * shows, and checks that the menu appears untouched.
 */
using CoopFamily.Content.Scenes.Menu;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class BootSkipSceneTests
{
    [Fact]
    public void Press_any_key_shows_over_the_farm_and_a_key_opens_the_menu_without_pressing_anything_on_it()
    {
        var front = new FrontHost().Open(SceneNames.MainMenu);
        var prompt = front.Find("Loading canvas", "Skip prompt");
        Assert.False(prompt.ActiveInHierarchy);
        front.Host.RunSeconds(1);
        Assert.True(prompt.ActiveInHierarchy);
        Assert.Equal(BootScreen.SkipText, front.Find("Skip prompt", "Skip text").GetComponent<Label>()!.Text);

        // Enter also presses a focused menu button, so holding and then releasing it over several
        // frames would expose a key press that leaks through to the menu.
        front.Host.Input.Hold(Key.Enter);
        front.Host.RunFrames(3);
        front.Host.Input.ReleaseAll();
        front.Host.RunFrames(3);

        var menu = front.World.FindComponent<MainMenu>()!;
        Assert.True(front.Find("Main panel").ActiveInHierarchy);
        Assert.False(front.Find("Loading canvas").ActiveInHierarchy);
        Assert.True(menu.MainCanvas!.Object.ActiveSelf);
        // Play opens the mode canvas, so its staying off shows that the skipping key did not press
        // Play.
        Assert.False(menu.ModeCanvas!.Object.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, front.SceneName);
        Assert.Equal(1, front.World.Store.GetInt(SaveKeys.Loading));
    }
}

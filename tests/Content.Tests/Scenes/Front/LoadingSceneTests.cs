/*
 * Opens the loading scene and checks that it is wired to load the main game scene, with an empty
 * bar and a tip from LoadingBuilder.Tips. A second test opens it twice on one host and expects the
 * tip to change.
 */
using CoopFamily.Content.Scenes.Loading;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class LoadingSceneTests
{
    [Fact]
    public void The_loading_screen_loads_the_game_scene_on_a_bar_under_its_title_and_a_tip()
    {
        var front = new FrontHost().Open(SceneNames.Loading);

        var loading = front.World.FindComponent<LoadingScript>()!;
        Assert.Equal(SceneNames.MainScene, loading.sceneToLoad);
        var bar = loading.loadingFiller!.GetComponent<Image>()!;
        Assert.Equal(FillMethod.Horizontal, bar.FillMethod);
        Assert.Equal(0f, bar.FillAmount);
        Assert.True(loading.loadingObj!.ActiveSelf);
        Assert.Contains(front.Find("Tip line").GetComponent<Label>()!.Text, LoadingBuilder.Tips);
        Assert.Single(front.World.FindComponents<Camera>());
    }

    [Fact]
    public void Each_new_loading_screen_shows_another_tip()
    {
        var front = new FrontHost();
        // The text is kept as a string before the second Open, so the comparison does not depend
        // on the first scene's label.
        var first = front.Open(SceneNames.Loading).Find("Tip line").GetComponent<Label>()!.Text;
        var second = front.Open(SceneNames.Loading).Find("Tip line").GetComponent<Label>()!.Text;

        Assert.NotEqual(first, second);
    }
}

/*
 * Opens each front scene for one frame and checks its wiring as built, without clicking anything.
 */
using CoopFamily.Game;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class FrontSceneContentTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.LevelSelector)]
    [InlineData(SceneNames.InAppPurchase)]
    public void Every_button_of_the_scene_is_bound_and_the_scene_has_one_camera(string scene)
    {
        var front = new FrontHost().Open(scene);

        // Switched-off buttons are included, so one inside a hidden popup also needs at least one
        // click listener.
        var buttons = front.World.FindComponents<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.OnClick.ListenerCount > 0, $"{b.Object.Name} does nothing"));
        Assert.Single(front.World.FindComponents<Platform.Rendering.Camera>());
    }
}

/*
 * Wins a level in a fixture and checks both ends of the success scene: at once, the camera that is
 * child 0 of the played model replaces the main camera, and five seconds later the main camera is
 * back and the effect is gone.
 */
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class SuccessCameraTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)] // the second character's model carries the camera; the effect still goes to the hen
    public void The_camera_on_the_played_model_takes_over_for_five_seconds_with_the_effect_at_the_hen(int id, bool second)
    {
        var f = new LevelFixture(level: id, tutorial: 1).Play();
        var gm = f.GM;
        var camera = (second ? gm.Player1 : gm.Player).Object.GetChild(0);
        var unused = (second ? gm.Player : gm.Player1).Object.GetChild(0);
        // Moves the hen off the origin, so an effect left at the origin would fail the position
        // check below.
        gm.Player.Position = new System.Numerics.Vector3(3f, 0f, 4f);

        f.Win();

        Assert.True(camera.ActiveSelf);
        Assert.False(unused.ActiveSelf);
        Assert.False(gm.MainCamera.ActiveSelf);
        var effect = gm.GetComponent<TriggerScript>()!.SuccessParticle!;
        Assert.True(effect.Exists());
        Assert.Same(f.World.ActiveScene, effect.Scene);
        Assert.Equal(gm.Player.Position, effect.Transform.Position);

        f.Host.RunSeconds(5);

        Assert.False(camera.ActiveSelf);
        Assert.True(gm.MainCamera.ActiveSelf);
        Assert.False(effect.Exists());
    }
}

/*
 * Checks the eating action in a running level along a single time line: a press hides the joystick
 * and starts the clip above the locomotion, a second press restarts the clip, and the joystick
 * later returns by itself.
 */
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Input;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class PlayerControllerTests
{
    [Fact]
    public void Eating_hides_the_joystick_plays_the_eating_clip_over_the_locomotion_and_brings_the_joystick_back_after_3_s()
    {
        var f = new LevelFixture(level: 2).Play();
        HenRig.Ground(f.World);
        var rig = new HenRig(f.World, f.GM.Player.Object, f.GM.Object);
        f.Host.RunFrames(2);
        Assert.True(f.GM.Joystick.ActiveSelf);

        rig.Controls.Press(InputNames.Eating);
        f.Host.RunFrames(1);

        Assert.False(f.GM.Joystick.ActiveSelf);
        Assert.True(rig.Clips.IsPlaying("Eat"));
        Assert.Equal(1, rig.Clips["Eat"]!.Layer);
        f.Host.RunSeconds(0.5);
        Assert.True(rig.Clips.IsPlaying("Idle"), "the locomotion goes on below");
        Assert.True(rig.Clips.IsPlaying("Eat"));

        rig.Controls.Press(InputNames.Eating); // a press while eating starts it again
        f.Host.RunFrames(1);
        // Without a restart the clip would stand at about 0.5 s here.
        Assert.True(rig.Clips["Eat"]!.Time < 0.05f);

        // The 3 s count from the first press, not the second: the runs so far add up to about 2.92
        // s, and the next one passes 3 s.
        f.Host.RunSeconds(2.38);
        Assert.False(f.GM.Joystick.ActiveSelf);
        f.Host.RunSeconds(0.12);
        Assert.True(f.GM.Joystick.ActiveSelf);
    }
}

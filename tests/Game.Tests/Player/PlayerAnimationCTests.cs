using CoopFamily.Game.Player;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Input;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class PlayerAnimationCTests
{
    /// <summary>
    /// The rows stand on both sides of each bound: 0.01 still idles and 0.011 walks, while 0.91
    /// runs with sprint and walks without it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, false, Locomotion.Walk)]
    [InlineData(true, 0.9f, false, Locomotion.Idle)]  // 0.9 exactly is neither walk nor run
    [InlineData(true, 0.9f, true, Locomotion.Idle)]
    [InlineData(true, 0.91f, false, Locomotion.Walk)]
    [InlineData(true, 0.91f, true, Locomotion.Run)]
    [InlineData(true, 0.01f, false, Locomotion.Idle)]
    [InlineData(true, 0.011f, false, Locomotion.Walk)]
    [InlineData(true, 0.5f, true, Locomotion.Walk)]   // sprint counts only for a full push
    [InlineData(true, -1f, true, Locomotion.Idle)]    // backwards
    [InlineData(false, 1f, true, Locomotion.Idle)]    // nothing below her
    public void The_vertical_axis_chooses_the_clip_with_strict_bounds(bool below, float vertical, bool sprint, Locomotion expected)
    {
        Assert.Equal(expected, PlayerAnimationC.Choose(below, vertical, sprint));
    }

    [Theory]
    [InlineData(false, 1.7f)]
    [InlineData(true, 1f)]
    public void Walking_plays_the_walk_clip_at_the_speed_of_the_played_character(bool second, float speed)
    {
        // Level 9 is played with the second character and level 1 with the first, so the rig has
        // to dress the matching object.
        var f = new LevelFixture(level: second ? 9 : 1).Play();
        HenRig.Ground(f.World);
        var played = second ? f.GM.Player1.Object : f.GM.Player.Object;
        var rig = new HenRig(f.World, played, f.GM.Object);
        rig.Controls.Vertical = 0.5f;

        f.Host.RunSeconds(0.5);

        Assert.True(rig.Clips.IsPlaying(PlayerAnimationC.WalkClipName));
        Assert.False(rig.Clips.IsPlaying("Idle"));
        Assert.Equal(speed, rig.Clips[PlayerAnimationC.WalkClipName]!.Speed);
    }

    [Fact]
    public void A_full_push_with_sprint_runs_a_backward_pull_moves_her_back_with_idle_and_a_pause_touches_nothing()
    {
        var f = new LevelFixture(level: 1).Play();
        HenRig.Ground(f.World);
        var rig = new HenRig(f.World, f.GM.Player.Object, f.GM.Object);

        rig.Controls.Vertical = 1f;
        f.Host.Input.Hold(Key.LeftShift);
        f.Host.RunSeconds(0.5);
        Assert.True(rig.Clips.IsPlaying("Run"));
        f.Host.Input.Release(Key.LeftShift);

        rig.Controls.Vertical = -1f;
        var before = rig.Position;
        f.Host.RunSeconds(0.5);
        // The dot product measures the way along her facing, so backwards is negative. At the
        // speed of 6 that PlayerMoveTests expects, half a second gives about -3, and -2 leaves a
        // margin.
        Assert.True(System.Numerics.Vector3.Dot(rig.Position - before, rig.Hen.Transform.Forward) < -2f, "she walks back");
        Assert.True(rig.Clips.IsPlaying("Idle"));
        Assert.False(rig.Clips.IsPlaying("Run"));

        f.World.Time.TimeScale = 0f;
        rig.Controls.Vertical = 0.5f;
        f.Host.RunFrames(10);
        Assert.False(rig.Clips.IsPlaying(PlayerAnimationC.WalkClipName));
        // The stick already reads 0.5, but with the time scale at 0 the value of the last running
        // frame stays.
        Assert.Equal(-1f, rig.Animation.moveVertical);
    }
}

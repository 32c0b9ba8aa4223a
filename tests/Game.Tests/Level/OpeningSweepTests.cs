/*
 * Follows the camera flight that opens a level, from its start point towards a target until the
 * info box stops time. The fixture sets the target far ahead on even levels and near on odd ones,
 * so the choice of level decides whether the time limit or the arrival is tested. Positions are
 * read from the cut-scene camera after the host has run for a known time.
 */
using System.Numerics;
using CoopFamily.Game.Level;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class OpeningSweepTests
{
    [Fact]
    public void A_far_target_is_followed_at_its_speed_until_the_info_box_opens_at_the_sweep_time()
    {
        var f = new LevelFixture(level: 2, tutorial: 1).Start(); // even level: target 100 units ahead
        var gm = f.GM;
        var camera = gm.CutSceneCam.Transform;
        Assert.True(gm.StartScene);
        Assert.True(gm.CutSceneCam.ActiveSelf);
        Assert.False(gm.MainCamera.ActiveSelf);

        f.Host.RunSeconds(2.98);
        Assert.False(gm.InfoBox.ActiveSelf);
        f.Host.RunSeconds(0.02);

        Assert.True(gm.InfoBox.ActiveSelf);
        Assert.False(gm.StartScene);
        Assert.True(gm.MainCamera.ActiveSelf);
        Assert.False(gm.CutSceneCam.ActiveSelf);
        Assert.Equal(0f, f.World.Time.TimeScale);
        var travelled = Vector3.Distance(LevelFixture.SweepStart(2), camera.Position);
        Assert.InRange(travelled, 6f - 0.05f, 6f + 0.05f); // 3 s at 2 units a second

        var stopped = camera.Position;
        gm.InfoOK();
        // InfoOK lets time run again, so a camera that stays put shows that the sweep has ended
        // and is not merely frozen.
        f.Host.RunSeconds(1);
        Assert.Equal(stopped, camera.Position);
    }

    [Fact]
    public void A_near_target_is_reached_and_never_passed()
    {
        var f = new LevelFixture(level: 3, tutorial: 1).Start(); // odd level: target 1 unit ahead
        var camera = f.GM.CutSceneCam.Transform;

        // One unit at 2 units a second takes half a second. Both checks come after arrival, and
        // the exact comparison would reveal any overshoot or jitter.
        f.Host.RunSeconds(1);
        Assert.Equal(LevelFixture.SweepTarget(3), camera.Position);
        f.Host.RunSeconds(1);
        Assert.Equal(LevelFixture.SweepTarget(3), camera.Position);
        Assert.True(f.GM.StartScene);
    }

    [Fact]
    public void The_camera_keeps_the_start_rotation_and_follows_a_moving_target()
    {
        var f = new LevelFixture(level: 5, tutorial: 1).Start();
        var sweep = f.GM.CutSceneNo[5];
        sweep.StartPoint.Rotation = Platform.Mathematics.VectorMath.Yaw(40f);
        // The sweep is begun again so that it takes up the rotation just given to the start point.
        f.GM.f_StartCutScene();
        f.Host.RunSeconds(1);

        // The camera has already arrived when the target drops by half a unit. It must set off
        // again, which takes a quarter of a second, so the target is read anew while the sweep
        // runs.
        sweep.TargetPoint.Position += new Vector3(0f, -0.5f, 0f);
        f.Host.RunSeconds(1);

        Assert.Equal(sweep.TargetPoint.Position, f.GM.CutSceneCam.Transform.Position);
        // For unit quaternions a dot product near 1 means the same rotation, with room for
        // rounding.
        Assert.True(Quaternion.Dot(sweep.StartPoint.Rotation, f.GM.CutSceneCam.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_record_made_without_scene_values_lasts_3_seconds_at_speed_2()
    {
        var record = new GameManager.StartCutScene();

        Assert.Equal(3f, record.TimeOfScene);
        Assert.Equal(2, record.camspeed);
    }
}

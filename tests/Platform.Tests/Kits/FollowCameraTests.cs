/*
 * Checks where FollowCamera places itself: behind its target, smoothly after it when it moves, and
 * closer when a wall is in the way. The hen stands at (5, 0, 5) facing +X, and the pitch is zero,
 * so distances can be read straight off the X axis. Each test changes the scene or holds a key and
 * runs 0.02 s frames before it looks at the camera. Pulling in takes effect within one frame,
 * while following and moving back out are given two seconds.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Platform.Tests.Kits;

public class FollowCameraTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly FollowCamera camera;
    private readonly CoopFamily.Platform.Scenes.SceneObject hen;

    public FollowCameraTests()
    {
        hen = host.World.CreateObject("hen", new Vector3(5, 0, 5));
        hen.Transform.Rotation = VectorMath.Yaw(90f);
        camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        camera.Pitch = 0f;
        camera.MinPitch = 0f;
        camera.Distance = 6f;
        camera.TargetHeight = 1f;
        camera.Target = hen.Transform;
    }

    [Fact]
    public void It_starts_behind_the_target_looking_its_way()
    {
        host.RunFrames(1);

        Assert.Equal(90f, camera.Yaw, 3);
        // Six behind the hen along X (5 - 6 = -1) and one up, from TargetHeight.
        AssertNear(new Vector3(-1, 1, 5), camera.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), camera.Transform.Forward);
    }

    [Fact]
    public void It_follows_smoothly_and_catches_up()
    {
        host.RunFrames(1);
        hen.Transform.Position = new Vector3(15, 0, 5);
        host.RunFrames(1);
        var after = camera.Transform.Position.X;

        // The old place is X = -1 and the new one 15 - 6 = 9. The range stops short of both ends,
        // so neither standing still nor jumping there passes.
        Assert.InRange(after, -0.9f, 8.9f); // on its way, not there yet
        host.RunSeconds(2);
        AssertNear(new Vector3(9, 1, 5), camera.Transform.Position);
    }

    [Fact]
    public void A_wall_between_target_and_camera_pulls_it_in_at_once()
    {
        var wall = host.World.CreateObject("wall", new Vector3(2, 1, 5));
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        host.RunFrames(1);

        // The wall's near face is 2.75 from the pivot; the camera keeps its margin in front of it.
        Assert.Equal(2.75f - camera.CollisionMargin, camera.CurrentDistance, 2);

        wall.SetActive(false);
        host.RunSeconds(2);
        Assert.Equal(6f, camera.CurrentDistance, 2);
    }

    [Fact]
    public void A_character_between_target_and_camera_does_not_pull_it_in_but_a_wall_behind_it_does()
    {
        // The mate stands in the line of sight, where the wall of the test above stood, but as a
        // character it must be looked through.
        var mate = host.World.CreateObject("mate", new Vector3(2, 0, 5));
        mate.AddComponent<CharacterMover>();
        host.RunFrames(1);
        Assert.Equal(6f, camera.CurrentDistance, 2);

        var wall = host.World.CreateObject("wall", new Vector3(1, 1, 5));
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 4f, 4f);
        // The wall at X = 1 has its face at 1.25, and 5 - 1.25 = 3.75: skipping the mate must not
        // end the search for obstacles.
        host.RunFrames(1);
        // Past the mate, the wall's near face is 3.75 from the pivot.
        Assert.Equal(3.75f - camera.CollisionMargin, camera.CurrentDistance, 2);
    }

    [Fact]
    public void The_orbit_keys_turn_the_view_and_nothing_moves_while_its_object_is_off()
    {
        // Half a second at 120 degrees a second adds 60 to the starting 90.
        host.Input.Hold(Key.E);
        host.RunSeconds(0.5);
        Assert.Equal(150f, camera.Yaw, 1);

        // E is still held, so the unchanged yaw comes from the camera's object being off.
        camera.Object.SetActive(false);
        host.RunSeconds(0.5);
        Assert.Equal(150f, camera.Yaw, 1);
    }

    [Fact]
    public void An_orbit_key_that_a_shown_control_uses_is_left_to_that_control()
    {
        // The button needs no canvas or layout to claim its key; being active is enough.
        var eat = host.World.CreateObject("eat button").AddComponent<CoopFamily.Platform.Kits.OnScreenButton>();
        eat.Keys = [Key.E];
        host.Input.Hold(Key.E);
        host.RunSeconds(0.5);
        Assert.Equal(90f, camera.Yaw, 1);

        // With the button hidden the held E goes back to the camera, which turns its 60 degrees.
        eat.Object.SetActive(false);
        host.RunSeconds(0.5);
        Assert.Equal(150f, camera.Yaw, 1);
    }

    /// <summary>
    /// Allows a thousandth of a unit, since the rotations leave small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

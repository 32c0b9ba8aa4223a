/*
 * Plays real levels past their opening and checks the follow camera against what stands in its way
 * and how the hen walks. A tree or the mate between her and the camera has to fade through its
 * SeeThrough component, and the tree must come back once she has moved aside. The walking tests
 * share Walk, which returns the camera's heading from before the keys were held, so each can
 * measure how far it turned.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Levels;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>In play, what stands between the follow camera and the played character fades so she stays in sight.</summary>
[Collection(GameSceneCollection.Name)]
public class CameraSightTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(27)]
    [InlineData(30)]
    public void The_tree_nearest_the_hen_fades_while_it_stands_between_her_and_the_camera(int id)
    {
        var level = LevelDriver.PlayPastOpening(id);
        var (host, gm) = (level.Host, level.GM);
        var hen = gm.Player;
        // Picks the closest tree by distance over the ground, leaving height out, among the
        // see-through objects named as trees.
        var tree = SeeThrough.All(host.World).Where(t => t.Object.Name.StartsWith("Tree ", StringComparison.Ordinal))
            .MinBy(t => VectorMath.FlatDistance(t.Transform.Position, hen.Position))!;
        var camera = gm.MainCamera.GetComponent<FollowCamera>()!;

        // She stands 3 past the tree, the camera looks at her over it: the trunk must not pull the camera in.
        var away = Vector3.Normalize(new Vector3(hen.Position.X - tree.Transform.Position.X, 0f, hen.Position.Z - tree.Transform.Position.Z));
        hen.Position = tree.Transform.Position + away * 3f;
        // The heading points from the tree to the hen, which puts the camera on the far side with
        // the trunk in its line of sight.
        camera.Yaw = VectorMath.YawOf(away);
        host.RunSeconds(1);

        Assert.All(tree.Object.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Opacity < 0.5f, $"{tree.Object.Name} fades"));
        // The hen is 3 from the trunk over the ground, so a camera pulled in front of it would be
        // nearer than that.
        Assert.True(camera.CurrentDistance > VectorMath.FlatDistance(tree.Transform.Position, hen.Position), "the camera stays out past the trunk");

        // She walks on round the tree: it comes back.
        hen.Position = tree.Transform.Position + new Vector3(away.Z, 0f, -away.X) * 9f;
        // The offset above is at right angles to the old line and 9 long, so the tree no longer
        // stands between them.
        host.RunSeconds(1);
        Assert.Equal(1f, tree.Opacity);
    }

    [Theory]
    [InlineData(Key.S)]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    [InlineData(Key.W)]
    [InlineData(Key.S, Key.D)]
    public void Walking_back_sideways_or_straight_on_leaves_the_camera_turned_where_the_player_turned_it(params Key[] keys)
    {
        var (level, yaw) = Walk(keys);
        Assert.Equal(yaw, level.GM.MainCamera.GetComponent<FollowCamera>()!.Yaw, 2);
        // Even when walking back or sideways she keeps her face along the camera's heading, within
        // 1.
        Assert.True(MathF.Abs(MotorController.DeltaAngle(VectorMath.YawOf(level.GM.Player.Forward), yaw)) < 1f, "she keeps facing away from the camera");
    }

    [Theory]
    [InlineData(Key.D, -1f)]
    [InlineData(Key.A, 1f)]
    public void Walking_forward_and_to_one_side_turns_the_camera_slowly_after_her(Key side, float sign)
    {
        var (level, yaw) = Walk(Key.W, side);
        // The sign makes the expected turn positive for either side: with D the heading falls, so
        // a change of -30 becomes 30. A turn the wrong way gives a negative number and fails the
        // range.
        var turned = MotorController.DeltaAngle(yaw, level.GM.MainCamera.GetComponent<FollowCamera>()!.Yaw) * sign;
        Assert.InRange(turned, 10f, 60f);
    }

    /// <summary>Holds <paramref name="keys"/> for 1.5 s in level 3; returns the level and the camera's heading before.</summary>
    private static (LevelDriver Level, float Yaw) Walk(params Key[] keys)
    {
        var level = LevelDriver.PlayPastOpening(3);
        var camera = level.GM.MainCamera.GetComponent<FollowCamera>()!;
        var start = level.GM.Player.Position;
        var yaw = camera.Yaw;
        foreach (var key in keys) level.Host.Input.Hold(key);
        level.Host.RunSeconds(1.5);
        level.Host.Input.ReleaseAll();
        // Guards the callers: if she were stuck, a camera that never turned would prove nothing.
        Assert.True(VectorMath.FlatDistance(start, level.GM.Player.Position) > 2f, "she walks");
        return (level, yaw);
    }

    [Fact]
    public void The_mate_fades_while_he_stands_between_the_camera_and_the_hen()
    {
        var level = LevelDriver.PlayPastOpening(30);
        var (host, gm) = (level.Host, level.GM);
        var camera = gm.MainCamera.GetComponent<FollowCamera>()!;
        var mate = gm.Mate.Object.GetComponent<SeeThrough>()!;
        host.RunSeconds(0.5);
        // Steps back 3 from the hen along the camera's view, which places the mate on the line
        // between the two.
        gm.Mate.Position = gm.Player.Position - camera.FlatForward * 3f;
        host.RunFrames(20);

        Assert.True(mate.Opacity < 0.5f, "the mate fades");
        // She carries no SeeThrough component at all, so there is nothing that could fade her.
        Assert.True(gm.Player.Object.GetComponent<SeeThrough>() is null, "the hen herself never does");
    }
}

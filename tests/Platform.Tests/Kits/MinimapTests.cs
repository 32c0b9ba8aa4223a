/*
 * Checks how Minimap turns world positions into markers. Positions are relative to the player and
 * divided by Range, so the rim is at length 1, and up on the map is negative y. The hen stands at
 * (10, 0, 10) with a range of 20, which makes 10 units come out as 0.5. Turning with the camera is
 * off unless a test switches it on.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;

namespace CoopFamily.Platform.Tests.Kits;

public class MinimapTests
{
    private readonly HeadlessHost host = new();
    private readonly Minimap map;

    public MinimapTests()
    {
        var hen = host.World.CreateObject("hen", new Vector3(10, 0, 10));
        map = host.World.CreateObject("Map").AddComponent<Minimap>();
        map.Range = 20f;
        map.RotateWithCamera = false;
        map.Player = hen.Transform;
    }

    [Fact]
    public void Markers_sit_around_the_player_with_things_out_of_range_on_the_rim()
    {
        host.World.CreateObject("chick", new Vector3(10, 0, 20)).Tag = "Ally";     // 10 ahead (+Z is up)
        host.World.CreateObject("fox", new Vector3(0, 0, 10)).Tag = "Enemy";       // 10 along −X: the map's right
        host.World.CreateObject("far fox", new Vector3(10, 0, -90)).Tag = "Enemy"; // 100 behind
        host.World.CreateObject("ring", new Vector3(20, 0, 10)).AddComponent<MinimapObjective>();
        // Its object is off, so it must be missing from the expected list.
        host.World.CreateObject("old ring", new Vector3(20, 0, 10)).AddComponent<MinimapObjective>().Object.SetActive(false);
        host.RunFrames(1);

        // The list is compared in order: player, family, enemies, objectives. The far fox is 100 /
        // 20 = 5 ranges away and is pulled in to length 1 with OnRim set.
        Assert.Equal(
            [
                (MinimapMarkerKind.Player, Vector2.Zero, false),
                (MinimapMarkerKind.Family, new Vector2(0, -0.5f), false),
                (MinimapMarkerKind.Enemy, new Vector2(0.5f, 0), false),
                (MinimapMarkerKind.Enemy, new Vector2(0, 1), true),
                (MinimapMarkerKind.Objective, new Vector2(-0.5f, 0), false),
            ],
            map.Markers.Select(m => (m.Kind, Round(m.Position), m.OnRim)));
    }

    [Fact]
    public void With_the_camera_turned_the_map_turns_so_that_up_is_where_the_camera_looks()
    {
        var camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        camera.Yaw = 90f; // looking along +X
        map.RotateWithCamera = true;
        host.World.CreateObject("fox", new Vector3(20, 0, 10)).Tag = "Enemy";
        host.RunFrames(1);

        // Marker 0 is the player. The fox is 10 along +X, straight ahead of the camera, so it
        // shows at the top half way to the rim.
        var fox = map.Markers[1];
        Assert.Equal(new Vector2(0, -0.5f), Round(fox.Position));
        Assert.Equal(90f, fox.Heading, 3); // it faces +Z, the camera's right hand: a quarter turn clockwise from up
    }

    /// <summary>
    /// Rounding hides small errors from the rotation, and adding 0f turns a negative zero into a
    /// plain one.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f);
}

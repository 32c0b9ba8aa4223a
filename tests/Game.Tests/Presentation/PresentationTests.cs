/*
 * Tries each visual component by itself in a fresh headless world, with no level or fixture around
 * it. The roof, stand and label tests build their objects, run frames and read the outcome. The
 * camera test calls Place with a chosen time instead, so it can check exact points of the sway
 * without running frames.
 */
using System.Numerics;
using CoopFamily.Game.Presentation;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Presentation;

/// <summary>The pieces that only change what is seen: roofs, the menu's camera and stand, a mirrored label.</summary>
public class PresentationTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The house spans x -5 to 5, y 0 to 3 and z -3 to 3. Each row that shows the roof leaves it
    /// along a single axis: above, to the side, or just past the wall at z = -3.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(-4f, 0f, 2.9f, false)]
    [InlineData(0f, 3.5f, 0f, true)]
    [InlineData(6f, 1f, 0f, true)]
    [InlineData(0f, 1f, -3.1f, true)]
    public void A_roof_hides_exactly_while_the_player_is_inside_the_house(float x, float y, float z, bool roofShown)
    {
        var roof = host.World.CreateObject("roof");
        var tiles = roof.AddComponent<MeshRenderer>();
        // A second renderer on the same object shows that the hider switches them all, not just
        // the first it finds.
        var ridge = roof.AddComponent<MeshRenderer>();
        roof.AddComponent(new RoofHider { Inside = new BoundingBox(new Vector3(-5f, 0f, -3f), new Vector3(5f, 3f, 3f)) });
        var player = host.World.CreateObject("hen");
        // The hider is given no reference to the hen; the tag is what marks her as the player.
        player.Tag = "Player";
        player.Transform.Position = new Vector3(x, y, z);

        host.RunFrames(1);

        Assert.Equal([roofShown, roofShown], new[] { tiles.Enabled, ridge.Enabled });
    }

    [Fact]
    public void A_roof_stays_with_no_player_about()
    {
        var roof = host.World.CreateObject("roof");
        var tiles = roof.AddComponent<MeshRenderer>();
        // The box surrounds the origin, so a missing player treated as standing at zero would hide
        // the tiles and fail the test.
        roof.AddComponent(new RoofHider { Inside = new BoundingBox(new Vector3(-5f), new Vector3(5f)) });

        host.RunFrames(1);

        Assert.True(tiles.Enabled);
    }

    /// <summary>
    /// With a period of 24 s the sway follows a sine: nothing at 0, the full 6 degrees after a
    /// quarter at 6 s, and -6 after three quarters at 18 s.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(6.0, 6f)]
    [InlineData(18.0, -6f)]
    public void The_menu_camera_sways_round_its_focus_and_keeps_looking_at_it(double seconds, float degrees)
    {
        var focus = new Vector3(2f, 1f, 3f);
        var drift = host.World.CreateObject("camera").AddComponent(new CameraDrift { Focus = focus, SwayDegrees = 6f, Period = 24f });

        drift.Place(seconds);

        var expected = focus + Vector3.Transform(drift.Offset, VectorMath.Yaw(degrees));
        Assert.True(Vector3.Distance(expected, drift.Transform.Position) < 1e-4f, $"{drift.Transform.Position} is not {expected}");
        var towardsFocus = Vector3.Normalize(focus - drift.Transform.Position);
        // Both vectors have length 1, so a dot product near 1 means the camera looks straight at
        // the focus.
        Assert.True(Vector3.Dot(towardsFocus, drift.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void The_stand_turns_from_its_start_by_real_time_even_while_the_game_is_paused()
    {
        var stand = host.World.CreateObject("stand");
        stand.AddComponent(new Turntable { Speed = 30f, StartYaw = 180f });
        // Stops game time, so any turning that follows must come from real time.
        host.World.Time.TimeScale = 0f;

        host.RunFrames(60);

        // The 60 frames make one second, which adds 30 degrees to the start of 180.
        var expected = VectorMath.Yaw(210f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, stand.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_mirror_label_repeats_its_source_after_every_change()
    {
        var source = host.World.CreateObject("info").AddComponent<Label>();
        var mirror = host.World.CreateObject("objective").AddComponent<Label>();
        mirror.Object.AddComponent(new MirrorText { Source = source });

        source.Text = "Eat 3 seeds";
        host.RunFrames(1);
        Assert.Equal("Eat 3 seeds", mirror.Text);

        // The second change shows that the mirror keeps following and does not copy once only.
        source.Text = "Go to the barn";
        host.RunFrames(1);
        Assert.Equal("Go to the barn", mirror.Text);
    }
}

/*
 * Checks where an objective pointer puts its marker or edge arrow, what distance it prints and
 * which goal it picks. The constructor sets up a 1280 by 720 screen, a hen, a level camera behind
 * her and a canvas with a stretched pointer. Tests add goals through Goal, run frames so that the
 * pointer catches up, then read its state. Moving or switching off a goal likewise needs a further
 * frame before the next read.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.Kits;

public class ObjectivePointerTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly ObjectivePointer pointer;
    private readonly FollowCamera camera;
    private readonly SceneObject hen;

    public ObjectivePointerTests()
    {
        host.World.Input.ScreenSize = new Vector2(1280, 720);
        // The hen at the origin facing +Z, the camera 6 behind her at eye height, looking level.
        hen = host.World.CreateObject("hen", Vector3.Zero);
        var eye = host.World.CreateObject("camera");
        eye.AddComponent<Camera>().FieldOfView = 60f;
        camera = eye.AddComponent<FollowCamera>();
        camera.Pitch = 0f;
        camera.MinPitch = 0f;
        camera.Distance = 6f;
        camera.TargetHeight = 2.2f;
        camera.Target = hen.Transform;
        var canvas = host.World.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var obj = canvas.CreateChild("Pointer");
        obj.AddComponent<RectLayout>().Stretch();
        pointer = obj.AddComponent<ObjectivePointer>();
        pointer.Camera = camera;
    }

    /// <summary>
    /// An enemy is known by its tag, while other goals carry a MinimapObjective component; the
    /// pointer ranks the two kinds differently.
    /// </summary>
    private SceneObject Goal(Vector3 at, bool enemy = false)
    {
        var goal = host.World.CreateObject(enemy ? "fox" : "marker", at);
        if (enemy) goal.Tag = "Enemy";
        else goal.AddComponent<MinimapObjective>();
        return goal;
    }

    [Fact]
    public void A_goal_straight_ahead_gets_a_marker_over_it_with_its_distance()
    {
        Goal(new Vector3(0, 0, 12));
        host.RunFrames(2);

        Assert.True(pointer.Showing && pointer.OnScreen);
        Assert.Equal(640f, pointer.Position.X, 1);
        Assert.Equal(360f, pointer.Position.Y, 1); // the marker floats at eye height, so mid-screen
        // The distance counts from the hen at the origin: the camera at z = -6 is 18 from the
        // goal.
        Assert.Equal("12 m", pointer.DistanceText);
    }

    [Theory]
    [InlineData(60f, 0f, 30f, 90f)]    // far off to the camera's right (world −X is screen-right): the right edge
    [InlineData(-60f, 0f, 30f, -90f)]  // to the left: the left edge
    [InlineData(0f, 0f, -20f, 180f)]   // behind the camera: the bottom edge
    public void A_goal_out_of_view_gets_an_arrow_on_the_edge_pointing_its_way(float x, float y, float z, float angle)
    {
        // x is negated because world +X lies to the left on screen: the row with 60 puts the goal
        // at x = -60, on the right, where the arrow's angle is 90.
        Goal(new Vector3(-x, y, z));
        host.RunFrames(2);

        Assert.True(pointer.Showing);
        Assert.False(pointer.OnScreen);
        Assert.Equal(angle, pointer.Angle, 0);
        var p = pointer.Position;
        Assert.InRange(p.X, pointer.EdgeMargin - 1f, 1280f - pointer.EdgeMargin + 1f);
        Assert.InRange(p.Y, pointer.EdgeMargin - 1f, 720f - pointer.EdgeMargin + 1f);
        // One axis reaching its margin is enough, since an arrow on the left or right edge need
        // not be near the top or bottom.
        Assert.True(MathF.Abs(p.X - 640f) >= 640f - pointer.EdgeMargin - 1f || MathF.Abs(p.Y - 360f) >= 360f - pointer.EdgeMargin - 1f, "on the edge");
    }

    [Fact]
    public void An_inset_pointer_keeps_its_arrow_inside_its_own_box_but_aims_by_the_whole_screen()
    {
        var layout = pointer.GetComponent<RectLayout>()!;
        // On a stretched layout Size adds to the parent's size and Offset shifts the centre: 1280
        // - 300 = 980 wide around 640 + 100 = 740 gives 250 to 1230.
        layout.Size = new Vector2(-300f, -200f);
        layout.Offset = new Vector2(100f, 0f); // its box runs from x 250 to 1230, y 100 to 620
        Goal(new Vector3(0, 0, 12));
        host.RunFrames(2);
        Assert.True(pointer.OnScreen);
        Assert.Equal(640f, pointer.Position.X, 1);

        var left = Goal(new Vector3(10, 0, 1)); // nearer, and off to the left (world +X is screen-left)
        host.RunFrames(2);
        Assert.False(pointer.OnScreen);
        Assert.Equal(250f + pointer.EdgeMargin, pointer.Position.X, 1);

        // The goal is 12 in front of the camera, where half the view is about 12.3 wide, so 8 to
        // the left lands near x 224: on screen, yet outside the box that starts at 250.
        left.Transform.Position = new Vector3(8, 0, 6); // in view, but left of the box: the marker is held at its edge
        host.RunFrames(2);
        Assert.True(pointer.OnScreen);
        Assert.Equal(250f + pointer.EdgeMargin, pointer.Position.X, 1);
    }

    [Fact]
    public void A_marker_in_view_high_on_the_screen_is_held_low_enough_for_its_distance_to_stay_inside_the_box()
    {
        var layout = pointer.GetComponent<RectLayout>()!;
        layout.Size = new Vector2(0f, -200f);
        layout.Offset = new Vector2(0f, 0f); // its box runs from y 100 to 620
        // The point is about 9 above the eye at a depth of 18, where half the view is about 10.4
        // high, so it falls near y 48.
        Goal(new Vector3(0, 9, 12)); // in view, high up: its point is above the box
        host.RunFrames(2);

        Assert.True(pointer.OnScreen);
        Assert.Equal(100f + pointer.MarkerRise, pointer.Position.Y, 1);
        Assert.Equal(640f, pointer.Position.X, 1);
    }

    [Fact]
    public void The_nearest_switched_on_objective_wins_over_enemies_and_with_none_the_nearest_enemy_is_pointed_at()
    {
        var near = Goal(new Vector3(0, 0, 8));
        var far = Goal(new Vector3(0, 0, 30));
        // The fox is about 4.2 from the hen, nearer than the objectives at 8 and 30, and is still
        // passed over until both are off.
        var fox = Goal(new Vector3(3, 0, 3), enemy: true);
        host.RunFrames(1);
        Assert.Equal(near.Transform, pointer.Goal);

        near.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(far.Transform, pointer.Goal);

        far.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(fox.Transform, pointer.Goal);

        fox.SetActive(false);
        host.RunFrames(1);
        Assert.False(pointer.Showing);
    }

    [Fact]
    public void Nothing_shows_while_the_camera_follows_nobody()
    {
        Goal(new Vector3(0, 0, 12));
        camera.Target = null;
        host.RunFrames(1);
        Assert.False(pointer.Showing);
    }
}

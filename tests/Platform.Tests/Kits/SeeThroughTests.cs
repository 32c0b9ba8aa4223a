/*
 * Checks the fading of scenery that stands between a follow camera and the hen it targets, and a
 * box's own test for being crossed by a segment. The constructor lays the line of sight along X at
 * z = 5, so for an object at x = 2 its z decides whether it is in the way. Tests place cubes there
 * or beside it, run long enough for the fade to settle, and compare opacities with FadedOpacity or
 * 1.
 */
using System.Numerics;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Tests.Kits;

public class SeeThroughTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly FollowCamera camera;
    private readonly SceneObject hen;

    public SeeThroughTests()
    {
        // The hen at (5, 0, 5) facing +X: the camera sits 6 behind her, at (-1, 1, 5).
        hen = host.World.CreateObject("hen", new Vector3(5, 0, 5));
        hen.Transform.Rotation = VectorMath.Yaw(90f);
        camera = host.World.CreateObject("camera").AddComponent<FollowCamera>();
        camera.Pitch = 0f;
        camera.MinPitch = 0f;
        camera.Distance = 6f;
        camera.Target = hen.Transform;
    }

    /// <summary>A unit cube of scenery standing at <paramref name="at"/>, with a crown on a child.</summary>
    private SceneObject Tree(Vector3 at, bool solid = false)
    {
        var tree = host.World.CreateObject("tree", at);
        tree.AddComponent<MeshRenderer>().Mesh = Cube();
        // The crown has a renderer of its own, so a fade has to reach children as well as the
        // object that holds SeeThrough.
        var crown = tree.CreateChild("crown");
        crown.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        crown.AddComponent<MeshRenderer>().Mesh = Cube();
        if (solid) tree.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 1f);
        tree.AddComponent<SeeThrough>();
        return tree;
    }

    [Fact]
    public void Scenery_between_the_camera_and_the_hen_fades_and_comes_back_when_the_view_clears()
    {
        var tree = Tree(new Vector3(2, 0.5f, 5));
        var renderers = tree.GetComponentsInChildren<MeshRenderer>();
        var see = tree.GetComponent<SeeThrough>()!;

        host.RunSeconds(1);
        Assert.Equal(see.FadedOpacity, see.Opacity, 3);
        Assert.All(renderers, r => Assert.Equal(see.FadedOpacity, r.Opacity, 3));

        camera.Yaw = 0f; // the camera swings round to (5, 1, -1): the tree is off the line of sight
        host.RunSeconds(1);
        Assert.All(renderers, r => Assert.Equal(1f, r.Opacity, 3));
    }

    [Fact]
    public void Scenery_beside_the_line_of_sight_stays_solid()
    {
        // The cubes span z 7.5 to 8.5, which leaves 2.5 between them and the line of sight at z =
        // 5.
        var see = Tree(new Vector3(2, 0.5f, 8)).GetComponent<SeeThrough>()!;
        host.RunSeconds(1);
        Assert.Equal(1f, see.Opacity, 3);
    }

    [Fact]
    public void A_see_through_trunk_does_not_pull_the_camera_in()
    {
        Tree(new Vector3(2, 0f, 5), solid: true);
        host.RunFrames(2);
        // The solid trunk reaches from x 1.5 to 2.5, right across the path from the hen at 5 to
        // the camera at -1; a camera stopped by it would be at most 2.5 from her.
        Assert.Equal(6f, camera.CurrentDistance, 2);
    }

    [Fact]
    public void A_moving_character_fades_where_it_walks_to_and_everything_turns_solid_when_the_camera_goes_off()
    {
        var mate = host.World.CreateObject("mate", new Vector3(2, 0.5f, 9));
        mate.AddComponent<MeshRenderer>().Mesh = Cube();
        var see = mate.AddComponent<SeeThrough>();
        see.Moves = true;
        host.RunSeconds(0.5f);
        Assert.Equal(1f, see.Opacity, 3);

        mate.Transform.Position = new Vector3(2, 0.5f, 5);
        host.RunSeconds(0.5f);
        Assert.Equal(see.FadedOpacity, see.Opacity, 3);

        // No frame runs after the switch-off, so opacity must be restored at once, not faded back
        // over later frames.
        camera.Object.SetActive(false);
        Assert.Equal(1f, mate.GetComponent<MeshRenderer>()!.Opacity);
    }

    [Theory]
    [InlineData(-2f, 0f, 0f, 2f, 0f, 0f, true)]    // straight through
    [InlineData(-2f, 2f, 0f, 2f, 2f, 0f, false)]   // passes above
    [InlineData(0f, 0f, 0f, 5f, 5f, 5f, true)]     // starts inside
    [InlineData(-3f, 0f, 0f, -1.5f, 0f, 0f, false)] // stops short
    [InlineData(-2f, -2f, 0f, 2f, 2f, 0f, true)]   // diagonal through a corner region
    public void A_segment_crosses_a_box_only_where_it_touches_it(float ax, float ay, float az, float bx, float by, float bz, bool crosses)
    {
        var box = new BoundingBox(new Vector3(-1f), new Vector3(1f));
        Assert.Equal(crosses, box.Crosses(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));
    }

    private static Mesh Cube()
    {
        var p = new Vector3[8];
        // Bits 0, 1 and 2 of i choose the side on x, y and z: i = 5 is binary 101 and gives (0.5,
        // -0.5, 0.5).
        for (var i = 0; i < 8; i++) p[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        // The indices list two triangles over points 0 to 3, the z = -0.5 face; the eight points
        // still span the full cube.
        return new Mesh("cube", p, new Vector3[8], null, null, [0, 1, 2, 1, 3, 2]);
    }
}

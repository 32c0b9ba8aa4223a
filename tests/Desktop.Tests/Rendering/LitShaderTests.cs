/*
 * Draws small scenes in a window and reads pixels back to check how unlit, lit, fogged,
 * see-through and shadowed meshes come out on the Low and High settings. Each test opens a host,
 * fills host.Frame with a camera, lighting and items, calls Window.Draw, then projects a world
 * point into the picture and samples the colour there. The frame keeps its items between draws, so
 * a test can switch Renderer.Quality and draw the same scene again. The expected colour is either
 * worked out in the test or read from a second mesh, point or picture.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Desktop.Settings;

namespace CoopFamily.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// window tests that name the same collection.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LitShaderTests
{
    /// <summary>
    /// The view runs level along +Z, so a cube's near face stands square to it. For a cube of side
    /// 3 centred on z = 0 that face lies at z = -1.5, 8.5 from the eye.
    /// </summary>
    private static readonly ViewCamera Camera = ViewCamera.Looking(new Vector3(0, 2, -10), new Vector3(0, 2, 0));

    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void Unlit_meshes_show_their_colour_as_it_is_and_lit_ones_beside_them_keep_their_light(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        var (unlit, lit) = UnlitAndLitCubes(host, fogDensity: 0);
        var red = Rgb(TestScene.Red);

        // Both programs in turn: each keeps its own lit/unlit state.
        foreach (var quality in new[] { graphics, Other(graphics), graphics })
        {
            host.Renderer.Quality = quality;
            var picture = Window.Draw(host);
            AssertNear(red, picture.Around(picture.Project(Camera, unlit - new Vector3(0, 0, 1.5f))), 2, $"unlit face on {quality}");
            var litFace = picture.Around(picture.Project(Camera, lit - new Vector3(0, 0, 1.5f)));
            // The unlit check lets red and green drift by 4 together at most, and this one asks
            // for more than 12, so one colour cannot pass both.
            Assert.True(Math.Abs(litFace.R - red.R) + Math.Abs(litFace.G - red.G) > 12, $"the lit face shows its bare colour on {quality}: {litFace}");
        }
    }

    [WindowTheory]
    [InlineData(GraphicsQuality.Low, 40f)]
    [InlineData(GraphicsQuality.Low, 100f)]
    [InlineData(GraphicsQuality.High, 100f)]
    public void Fog_blends_toward_its_colour_by_the_square_of_density_times_distance(GraphicsQuality graphics, float distance)
    {
        using var host = Window.Open(graphics);
        var frame = host.Frame;
        frame.Camera = Camera;
        frame.Lighting.FogDensity = 0.01f;
        // A big unlit cube whose near face stands square to the view at the given distance.
        var face = Camera.Position + new Vector3(0, 0, distance);
        // The centre lies 10 beyond the face and the side is 20, so the near surface falls on the
        // sampled point.
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(face + new Vector3(0, 0, 10), 20), TestScene.Red, castsShadow: false) { Unlit = true });

        var picture = Window.Draw(host);

        // At density 0.01, 40 m gives 1 - exp(-0.16), about 0.15, and 100 m gives 1 - exp(-1),
        // about 0.63.
        var amount = 1f - MathF.Exp(-MathF.Pow(0.01f * distance, 2));
        var expected = Rgb(Vector4.Lerp(TestScene.Red, new Vector4(frame.Lighting.FogColor, 1), amount));
        AssertNear(expected, picture.Around(picture.Project(Camera, face)), 3, $"fog at {distance} m");
    }

    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void A_see_through_mesh_takes_the_sun_as_the_solid_one_beside_it(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        var frame = host.Frame;
        frame.Camera = Camera;
        frame.Lighting.FogDensity = 0;
        // The two centres mirror each other about the view axis, so distance and viewing angle
        // cannot account for a difference in colour.
        var solid = new Vector3(-2.5f, 2, 0);
        var clear = new Vector3(2.5f, 2, 0);
        // Alpha 1 blends to the mesh's own colour, so only the light can tell the two apart.
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(solid, 3), TestScene.Red, castsShadow: false));
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(clear, 3), TestScene.Red, transparent: true, castsShadow: false));

        var picture = Window.Draw(host);

        var solidFace = picture.Around(picture.Project(Camera, solid - new Vector3(0, 0, 1.5f)));
        var clearFace = picture.Around(picture.Project(Camera, clear - new Vector3(0, 0, 1.5f)));
        AssertNear(solidFace, clearFace, 3, $"see-through face on {graphics}");
    }

    [WindowFact]
    public void On_high_ground_behind_a_box_is_in_shade_and_ground_in_the_open_takes_the_full_sun()
    {
        using var host = Window.Open(GraphicsQuality.High);
        var frame = host.Frame;
        frame.Camera = ViewCamera.Looking(new Vector3(0, 20, -6), new Vector3(0, 0, 3));
        frame.Lighting.FogDensity = 0;
        frame.Lighting.SunDirection = new Vector3(0, -1, 1); // 45° down toward +Z: the shadow falls behind the box
        frame.Items.Add(new DrawItem(TestMeshes.Ground, Matrix4x4.CreateScale(60, 1, 60), TestScene.Green, castsShadow: false));
        // The box spans z = -1 to 1 and stands 4 high, so at 45° its top back edge throws the
        // shadow out to z = 5. The point at z = 4 lies inside it, while x = -5 is clear of the
        // box's width.
        frame.Items.Add(new DrawItem(TestMeshes.Cube, Matrix4x4.CreateScale(2, 4, 2) * Matrix4x4.CreateTranslation(0, 2, 0), TestScene.Yellow));
        var shadowed = new Vector3(0, 0, 4f);
        var open = new Vector3(-5, 0, 4f);

        var high = Window.Draw(host);
        host.Renderer.Quality = GraphicsQuality.Low;
        var low = Window.Draw(host);

        // Low draws the same sun with no shadow map: open ground must match it, shaded ground be much darker.
        var sunlit = Picture.Brightness(low.Around(low.Project(frame.Camera, open)));
        var openOnHigh = Picture.Brightness(high.Around(high.Project(frame.Camera, open)));
        var shade = Picture.Brightness(high.Around(high.Project(frame.Camera, shadowed)));
        Assert.True(MathF.Abs(openOnHigh - sunlit) < 3, $"open ground on high {openOnHigh}, in full sun {sunlit}");
        Assert.True(shade < sunlit * 0.8f, $"no shadow behind the box: {shade} vs {sunlit}");
    }

    [WindowTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.High)]
    public void A_program_compiled_at_its_first_draw_draws_that_frame_as_the_next(GraphicsQuality graphics)
    {
        using var host = Window.Open(graphics);
        // Fog is on here so that a fog value missing from a program's first frame would show as a
        // colour difference too.
        var (unlit, lit) = UnlitAndLitCubes(host, fogDensity: 0.02f);

        // Each setting's programs are compiled when first drawn with: the window's setting, then the other one.
        foreach (var quality in new[] { graphics, Other(graphics) })
        {
            host.Renderer.Quality = quality;
            // One frame per call, because a longer draw would hide the first frame behind the
            // later ones.
            var first = Window.Draw(host, frames: 1);
            var next = Window.Draw(host, frames: 1);
            foreach (var point in new[] { unlit, lit })
            {
                var face = first.Project(Camera, point - new Vector3(0, 0, 1.5f));
                AssertNear(next.Around(face), first.Around(face), 1, $"face at {point} on {quality}, first frame against the next");
            }
        }
    }

    /// <summary>Two red cubes side by side in view, the left one unlit; returns their centres.</summary>
    private static (Vector3 Unlit, Vector3 Lit) UnlitAndLitCubes(DesktopHost host, float fogDensity)
    {
        var frame = host.Frame;
        frame.Camera = Camera;
        frame.Lighting.FogDensity = fogDensity;
        var unlit = new Vector3(-2.5f, 2, 0);
        var lit = new Vector3(2.5f, 2, 0);
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(unlit, 3), TestScene.Red, castsShadow: false) { Unlit = true });
        frame.Items.Add(new DrawItem(TestMeshes.Cube, TestScene.Place(lit, 3), TestScene.Red, castsShadow: false));
        return (unlit, lit);
    }

    private static GraphicsQuality Other(GraphicsQuality q) => q == GraphicsQuality.Low ? GraphicsQuality.High : GraphicsQuality.Low;

    /// <summary>
    /// Scales channels of 0 to 1 up to 0 to 255 and rounds, so 0.2 becomes 51. Alpha is dropped and
    /// nothing is clamped, so inputs must already be in range.
    /// </summary>
    private static (int R, int G, int B) Rgb(Vector4 c) => ((int)MathF.Round(c.X * 255), (int)MathF.Round(c.Y * 255), (int)MathF.Round(c.Z * 255));

    /// <summary>
    /// Each channel is held to the tolerance by itself, limit included: with 3, being off by 3 in
    /// red, green and blue at once still passes.
    /// </summary>
    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, int tolerance, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"{what}: expected about {expected}, got {actual}");
}

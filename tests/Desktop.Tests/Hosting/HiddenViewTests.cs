/*
 * Checks that the 3D view is left undrawn when a canvas image hides it completely, and that its
 * meshes are uploaded all the same. Each case builds the same camera, box and backdrop, gives the
 * backdrop at most one flaw that lets the view show, draws one picture and reads the renderer's
 * counts.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using Color = CoopFamily.Platform.Rendering.Color;
using Image = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class HiddenViewTests
{
    public enum Backdrop { Opaque, SeeThroughTint, RoundedCorners, SpriteWithAHole, NotQuiteFullScreen }

    [WindowTheory]
    [InlineData(Backdrop.Opaque, true)]
    [InlineData(Backdrop.SeeThroughTint, false)]
    [InlineData(Backdrop.RoundedCorners, false)]
    [InlineData(Backdrop.SpriteWithAHole, false)]
    [InlineData(Backdrop.NotQuiteFullScreen, false)]
    public void A_full_screen_opaque_backdrop_skips_the_3D_view_but_still_uploads_its_meshes(Backdrop backdrop, bool hidden)
    {
        var world = new World(log: new MemoryLog());
        StandardSystems.Install(world);
        var eye = world.CreateObject("eye", new Vector3(0, 3, -8));
        eye.Transform.LookAt(Vector3.Zero);
        eye.AddComponent<Camera>();
        var box = world.CreateObject("box").AddComponent<MeshRenderer>();
        box.Mesh = TestMeshes.Cube;
        box.Material = new Material("box", Color.White);
        var canvas = world.CreateObject("boot").AddComponent<Canvas>();
        var back = canvas.Object.CreateChild("back");
        // A margin of 4 instead of 0 leaves a strip uncovered at the edges.
        back.AddComponent<RectLayout>().Stretch(backdrop == Backdrop.NotQuiteFullScreen ? 4f : 0f);
        var image = back.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.6f, 0.9f, backdrop == Backdrop.SeeThroughTint ? 0.95f : 1f);
        if (backdrop == Backdrop.RoundedCorners) image.CornerRadius = 12f;
        if (backdrop == Backdrop.SpriteWithAHole)
        {
            var rgba = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
            // Four bytes a pixel, so 4 * 5 + 3 = 23 is the alpha of pixel 5, in the second row and
            // second column: one clear pixel is enough to need the view.
            rgba[4 * 5 + 3] = 0;
            image.Sprite = new TextureData("holed", 4, 4, rgba);
        }

        using var host = Window.Open(world: world);
        world.Step(1f / 60f);
        var picture = Window.Draw(host);

        // Compares both ways: no draw calls when hidden, at least one when anything can show
        // through.
        Assert.Equal(hidden, host.Renderer.LastStats.DrawCalls == 0);
        Assert.True(host.Renderer.UploadedMeshes > 0, "the box's mesh was never uploaded");
        // Both places must show the same plain backdrop, so skipping the view has not lost the
        // canvas.
        if (hidden) Assert.Equal(picture.At(5, 5), picture.Around(new Vector2(640, 360)));
    }
}

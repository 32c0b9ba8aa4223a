/*
 * Draws a small menu scene through the desktop host and judges the result by its pixels. Menu
 * builds the world, and its scripted pointer takes the place of a mouse. A test moves the pointer,
 * steps the world so the button reacts, and only then draws, because the look is settled in the
 * step and not in the drawing. The sample points are fixed screen positions that follow from the
 * layout in Menu's constructor, so a change there must be carried into the tests.
 */
using System.Numerics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;
using Color = CoopFamily.Platform.Rendering.Color;
using Image = CoopFamily.Platform.UI.Image;

namespace CoopFamily.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiLayerTests
{
    /// <summary>
    /// As bytes this is 245, 140, 40, which the button face check must accept within its limits.
    /// </summary>
    private static readonly Color Orange = Color.FromHex(0xF58C28);

    /// <summary>A menu canvas (panel, title, a button labelled PLAY, a half-full slider) and a hen with a health bar.</summary>
    private sealed class Menu
    {
        public readonly World World = new(log: new MemoryLog());
        public readonly ScriptedInput Pointer = new();
        public readonly Button Button;

        public Menu()
        {
            StandardSystems.Install(World);
            var eye = World.CreateObject("eye", new Vector3(0, 3, -8));
            eye.Transform.LookAt(new Vector3(0, 1.5f, 0));
            eye.AddComponent<Camera>();
            var hen = World.CreateObject("hen", new Vector3(0, 1, 0)).AddComponent<MeshRenderer>();
            hen.Mesh = TestMeshes.Cube;
            hen.Material = new Material("hen", Color.White);

            // A world canvas centred 2.5 up, above the hen. Half filled, it gives the test one red
            // half and one empty half to tell apart.
            var bar = World.CreateObject("health", new Vector3(0, 2.5f, 0)).AddComponent<Canvas>();
            bar.Mode = CanvasMode.World;
            bar.WorldSize = new Vector2(200, 30);
            var fill = bar.Object.CreateChild("fill").AddComponent<Image>();
            fill.Color = new Color(0.9f, 0.1f, 0.1f);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0.5f;

            // The mode stays at its default, a screen canvas, so the sizes and offsets below can
            // be read as pixels.
            var canvas = World.CreateObject("menu").AddComponent<Canvas>();
            var panel = Child(canvas.Object, "panel", RectLayout.TopLeft, new Vector2(420, 300), new Vector2(40, 40));
            var back = panel.AddComponent<Image>();
            back.Color = Color.FromHex(0xFFF8E6);
            back.CornerRadius = 18;
            back.DropShadow = true;
            var title = Child(panel, "title", RectLayout.Top, new Vector2(400, 60), new Vector2(0, 16)).AddComponent<Label>();
            title.Text = "Coop Family";
            title.FontSize = 44;
            title.Color = Color.FromHex(0x5A3C1E);
            var play = Child(panel, "play", RectLayout.Top, new Vector2(320, 90), new Vector2(0, 100));
            play.AddComponent<Image>().Color = Orange;
            Button = play.AddComponent<Button>();
            var label = play.CreateChild("label").AddComponent<Label>();
            label.Text = "PLAY";
            label.FontSize = 46;
            var slider = Child(panel, "volume", RectLayout.Top, new Vector2(320, 36), new Vector2(0, 220)).AddComponent<Slider>();
            slider.Value = 0.5f;
            slider.FillColor = new Color(0.2f, 0.3f, 1f);
        }

        /// <summary>Opens the window; the scripted pointer reads after the real devices, so it wins.</summary>
        public Platform.Desktop.Hosting.DesktopHost Open()
        {
            var host = Window.Open(world: World);
            World.AddInputSource(Pointer);
            return host;
        }

        /// <summary>
        /// Pins a child inside its parent's rectangle. With the Top anchor it is centred across: a
        /// 320 wide button in the 420 wide panel at x 40 starts at 40 + 50 = 90.
        /// </summary>
        private static SceneObject Child(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
        {
            var child = parent.CreateChild(name);
            child.AddComponent<RectLayout>().Pin(anchor, size, offset);
            return child;
        }
    }

    [WindowFact]
    public void Screen_canvases_show_the_panel_button_label_and_slider_and_world_canvases_float_over_their_object()
    {
        var menu = new Menu();
        using var host = menu.Open();
        // Far outside the panel, which ends at 460, 340, so the button is drawn in its normal
        // look.
        menu.Pointer.PointerPosition = new Vector2(1200, 700);
        menu.World.Step(1f / 60f);
        var picture = Window.Draw(host);

        // The button (panel at 40,40; button 320×90 centred 100 below the panel's top).
        var face = picture.At(100 + 10, 140 + 60);
        // The sample at 110, 200 lies on the button's left part, clear of the label. The ranges
        // leave room for shading around the plain orange.
        Assert.True(face.R > 200 && face.G is > 100 and < 180 && face.B < 90, $"button face is not orange: {face}");
        // The panel's own cream has a blue of 230, below the limit of 235, so it could not pass
        // for label pixels.
        var white = picture.Count(140, 145, 340, 220, c => c.R > 235 && c.G > 235 && c.B > 235);
        Assert.True(white > 300, $"the PLAY label is missing ({white} white pixels)");
        // The title's colour is 90, 60, 30, well under these limits; the area is the title's row,
        // 56 to 116.
        var dark = picture.Count(40, 56, 460, 116, c => c.R < 140 && c.G < 110 && c.B < 80);
        Assert.True(dark > 300, $"the title is missing ({dark} dark pixels)");
        // The slider spans 90 to 410, so its half-way point is 250. Counting stops at 240, and the
        // empty side is checked only from 330, which keeps both areas away from the middle.
        var blue = picture.Count(90, 260, 240, 296, c => c.B > 200 && c.R < 120);
        Assert.True(blue > 100, $"the slider's filled part is missing ({blue} blue pixels)");
        Assert.Equal(0, picture.Count(330, 260, 400, 296, c => c.B > 200 && c.R < 120 && c.G < 140));

        // Must repeat the position and target of the "eye" object in Menu, or the projected points
        // miss the health bar.
        var camera = ViewCamera.Looking(new Vector3(0, 3, -8), new Vector3(0, 1.5f, 0));
        // Half a bar: red on the screen-left half, nothing red on the right half (the world's +X is the screen's left).
        var left = picture.Around(picture.Project(camera, new Vector3(0.5f, 2.5f, 0)), 2);
        var right = picture.Around(picture.Project(camera, new Vector3(-0.5f, 2.5f, 0)), 2);
        Assert.True(left.R > 180 && left.G < 80, $"the health bar's fill is missing: {left}");
        Assert.False(right.R > 180 && right.G < 80, $"the empty half of the health bar is red: {right}");
    }

    [WindowFact]
    public void A_button_under_the_pointer_lifts_and_sinks_when_pressed()
    {
        var menu = new Menu();
        using var host = menu.Open();
        var inside = new Vector2(250, 200);

        menu.Pointer.PointerPosition = new Vector2(1200, 700);
        menu.World.Step(1f / 60f);
        // Sampled at x 120, on the button's face but left of the label, so a letter cannot change
        // the brightness. All three looks are read at this same spot.
        var normal = Window.Draw(host).Around(inside with { X = 120 }, 2);

        menu.Pointer.PointerPosition = inside;
        menu.World.Step(1f / 60f);
        Assert.Equal(ButtonLook.Hovered, menu.Button.Look);
        var hovered = Window.Draw(host).Around(inside with { X = 120 }, 2);

        // The pointer stays where it was, so the only change from the hovered picture is the held
        // button.
        menu.Pointer.Hold(PointerButton.Left);
        menu.World.Step(1f / 60f);
        Assert.Equal(ButtonLook.Pressed, menu.Button.Look);
        var pressed = Window.Draw(host).Around(inside with { X = 120 }, 2);

        // The margin of 5 demands a visible change and not just a rounding difference.
        Assert.True(Picture.Brightness(hovered) > Picture.Brightness(normal) + 5, $"hover does not lighten: {hovered} vs {normal}");
        Assert.True(Picture.Brightness(pressed) < Picture.Brightness(normal) - 5, $"press does not darken: {pressed} vs {normal}");
    }
    [WindowFact]
    public void Once_its_pictures_are_made_a_menu_with_labels_draws_without_allocating()
    {
        var menu = new Menu();
        using var host = menu.Open();
        menu.Pointer.PointerPosition = new Vector2(1200, 700);
        menu.World.Step(1f / 60f);
        // Long enough for the hen to merge into the view's batches and every edged label to get its image.
        Window.Draw(host, frames: 60);

        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // Frames are drawn directly, since Window.Draw hands back a picture whose making would
            // be counted. The world is not stepped, so the figure is for drawing alone.
            Raylib_cs.Raylib.BeginDrawing();
            host.DrawFrame();
            Raylib_cs.Raylib.EndDrawing();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/*
 * Checks where widgets land and in what order they are drawn, in a headless world. The tests put
 * objects under a UiFixture canvas, run a frame, then read back the rectangles, alpha, font size
 * and draw list. Sizes are given in units of a 1280 x 720 canvas, so tests that keep the fixture's
 * default window work at scale 1. Set-up has to come before RunFrames, because the assertions look
 * at the state after that frame.
 */
using System.Numerics;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class LayoutTests
{
    // Rectangles expected at each window size, worked out by hand: the scale is the smaller of width/1280 and height/720.
    public static TheoryData<string, int, int, float, float, float, float> Anchored => new()
    {
        // pinned to the top-right corner, 100 x 50, 10 px in from both edges
        { "top-right", 1280, 720, 1170f, 10f, 100f, 50f },
        { "top-right", 1920, 1080, 1755f, 15f, 150f, 75f },
        { "top-right", 800, 600, 731.25f, 6.25f, 62.5f, 31.25f },
        // pinned to the bottom-left corner, 200 x 80, 20 px in from both edges
        { "bottom-left", 1280, 720, 20f, 620f, 200f, 80f },
        { "bottom-left", 1920, 1080, 30f, 930f, 300f, 120f },
        { "bottom-left", 800, 600, 12.5f, 537.5f, 125f, 50f },
        // centred, 400 x 100, 50 px above the middle
        { "centre", 1280, 720, 440f, 260f, 400f, 100f },
        { "centre", 1920, 1080, 660f, 390f, 600f, 150f },
        { "centre", 800, 600, 275f, 237.5f, 250f, 62.5f },
        // stretched over the whole canvas less a 10 px margin
        { "stretch", 1280, 720, 10f, 10f, 1260f, 700f },
        { "stretch", 800, 600, 6.25f, 6.25f, 787.5f, 587.5f },
    };

    /// <summary>
    /// The scales used here, 1, 1.5 and 0.625, are exact in binary, so the expected floats carry no
    /// rounding. A 1366 x 768 window would scale by 1.0666..., and its row could fail on the last
    /// digit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchored))]
    public void Anchored_widgets_keep_their_place_at_any_window_size(string placement, int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiFixture(new Vector2(width, height));
        var obj = ui.Canvas.CreateChild(placement);
        var layout = obj.AddComponent<RectLayout>();
        // Offsets are in canvas units with y growing downwards, so a pin to the right or bottom
        // edge moves inwards with a negative offset. For top-right at 800 x 600, x is 800 - (100 +
        // 10) * 0.625 = 731.25.
        switch (placement)
        {
            case "top-right": layout.Pin(RectLayout.TopRight, new Vector2(100, 50), new Vector2(-10, 10)); break;
            case "bottom-left": layout.Pin(RectLayout.BottomLeft, new Vector2(200, 80), new Vector2(20, -20)); break;
            case "centre": layout.Pin(RectLayout.Middle, new Vector2(400, 100), new Vector2(0, -50)); break;
            // Any placement without its own case ends up stretched, so a new name in the table
            // needs a case here.
            default: layout.Stretch(10); break;
        }
        var image = obj.AddComponent<Image>();

        ui.Host.RunFrames(1);

        var expected = new UiRect(x, y, w, h);
        Assert.Equal(expected, layout.Rect);
        Assert.Equal(expected, image.Rect);
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_and_a_label_scales_its_font()
    {
        var ui = new UiFixture(new Vector2(1920, 1080));
        var panel = ui.Panel("panel", 100, 100, 400, 200);
        var child = panel.CreateChild("caption");
        // At scale 1.5 the caption is 450 x 60. The panel's bottom edge is at 150 + 300 = 450, so
        // y is 450 - 15 - 60 = 375, and x is the panel's middle, 450, less half the width, 225.
        child.AddComponent<RectLayout>().Pin(RectLayout.Bottom, new Vector2(300, 40), new Vector2(0, -10));
        var label = child.AddComponent<Label>();
        label.FontSize = 20;

        ui.Host.RunFrames(1);

        // The panel is (150, 150, 600, 300); the caption sits 15 px above its bottom edge, centred.
        Assert.Equal(new UiRect(225f, 375f, 450f, 60f), label.Rect);
        Assert.Equal(30f, label.DrawFontSize);
    }

    [Fact]
    public void Only_visible_widgets_are_drawn_in_order_with_their_groups_alpha()
    {
        var ui = new UiFixture();
        var back = ui.Panel("back", 0, 0, 100, 100);
        var backImage = back.AddComponent<Image>();
        var dialog = ui.Panel("dialog", 0, 0, 100, 100);
        dialog.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Panel("inner", 0, 0, 50, 50, dialog);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var innerImage = inner.AddComponent<Image>();
        var hidden = ui.Panel("hidden", 0, 0, 10, 10).AddComponent<Image>();
        // Two ways to be left out of the draw list: here only the component is disabled, while
        // below the whole object is inactive.
        hidden.Enabled = false;
        var off = ui.Panel("off", 0, 0, 10, 10);
        off.AddComponent<Image>();
        off.SetActive(false);

        ui.Host.RunFrames(1);

        // The dialog object has no entry of its own because it carries a group but no widget.
        Assert.Equal(new Widget[] { backImage, innerImage }, ui.Ui.DrawList);
        // Nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, innerImage.GroupAlpha);
        Assert.Equal(0.25f, innerImage.DrawColor.A);
    }

    [Fact]
    public void Screen_canvases_draw_by_sort_order_and_world_canvases_last()
    {
        var ui = new UiFixture();
        var world = ui.Host.World.CreateObject("health bar");
        var worldCanvas = world.AddComponent<Canvas>();
        worldCanvas.Mode = CanvasMode.World;
        worldCanvas.WorldSize = new Vector2(100, 12);
        var bar = world.CreateChild("fill");
        bar.AddComponent<RectLayout>().Stretch();
        var fill = bar.AddComponent<Image>();
        var top = ui.Host.World.CreateObject("dialogs");
        top.AddComponent<Canvas>().SortOrder = 5;
        var dialog = top.AddComponent<Image>();
        // Created after the dialog image yet expected before it, so the canvas sort order decides
        // and not the order of creation. The world canvas is likewise created before "dialogs" but
        // drawn after it.
        var hud = ui.Panel("hud", 0, 0, 10, 10).AddComponent<Image>();

        ui.Host.RunFrames(1);

        Assert.Equal(new Widget[] { hud, dialog, fill }, ui.Ui.DrawList);
        Assert.Equal(new UiRect(0, 0, 100, 12), fill.Rect);
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_once_as_part_of_it_and_alone_when_the_outer_one_is_disabled()
    {
        var ui = new UiFixture();
        var inner = ui.Canvas.CreateChild("dialogs");
        inner.AddComponent<Canvas>();
        var box = inner.AddComponent<Image>();
        ui.Host.RunFrames(1);
        Assert.Equal(new Widget[] { box }, ui.Ui.DrawList);

        // Only the component is disabled and its object stays active, so the inner canvas is still
        // live and becomes a root of its own.
        ui.Canvas.GetComponent<Canvas>()!.Enabled = false;
        ui.Host.RunFrames(1);
        Assert.Equal(new Widget[] { box }, ui.Ui.DrawList);
        Assert.Equal(new Canvas[] { inner.GetComponent<Canvas>()! }, ui.Ui.Canvases);
    }
}

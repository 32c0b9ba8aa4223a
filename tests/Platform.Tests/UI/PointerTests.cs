/*
 * Checks how mouse, key and pad input reaches buttons: which widget is hit, when a press becomes a
 * click, and what blocks it. Buttons made by the fixture append their name to the shared clicks
 * list, so its contents show who was clicked and in what order. Input set on the host takes effect
 * when frames run, so the tests alternate between changing input and calling RunFrames. xUnit
 * builds a new instance for each test, which keeps the list and the world separate.
 */
using System.Numerics;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class PointerTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void The_topmost_button_under_the_pointer_takes_the_click()
    {
        ui.Button("below", 100, 100, 200, 100, clicks);
        ui.Button("above", 150, 120, 200, 100, clicks);

        // The lower button covers x 100 to 300 and y 100 to 200, the upper one x 150 to 350 and y
        // 120 to 220.
        ui.Click(160, 130); // both overlap here
        ui.Click(110, 110); // only the lower one

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_lock_image_over_a_button_blocks_it_while_a_plain_label_lets_the_click_through()
    {
        var button = ui.Button("skin", 100, 100, 200, 100, clicks);
        var caption = ui.Panel("caption", 100, 100, 200, 100);
        caption.AddComponent<Label>().Text = "Golden";
        ui.Click(150, 150);

        var lockImage = ui.Panel("lock", 100, 100, 200, 100);
        lockImage.AddComponent<Image>();
        ui.Click(150, 150);

        lockImage.SetActive(false);
        ui.Click(150, 150);

        // The first and third clicks arrive; the second stops at the image. The button stays
        // interactable throughout, so it is the hit that is blocked, not the button's state.
        Assert.Equal(["skin", "skin"], clicks);
        Assert.True(button.IsInteractable);
    }

    [Fact]
    public void A_hit_on_a_buttons_icon_goes_to_the_button()
    {
        var button = ui.Button("play", 100, 100, 200, 100, clicks);
        // Placed relative to the button, so it covers 110 to 160 on both axes and the click at
        // (120, 120) lands on the icon.
        var icon = ui.Panel("icon", 10, 10, 50, 50, button.Object);
        icon.AddComponent<Image>();

        ui.Click(120, 120);

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button_and_shows_the_pressed_look()
    {
        var button = ui.Button("ok", 100, 100, 100, 100, clicks);
        var host = ui.Host;

        host.Input.PointerPosition = new Vector2(150, 150);
        host.RunFrames(1);
        Assert.Equal(ButtonLook.Hovered, button.Look);
        host.Input.Hold(Platform.Input.PointerButton.Left);
        host.RunFrames(1);
        Assert.Equal(ButtonLook.Pressed, button.Look);
        host.Input.PointerPosition = new Vector2(400, 400); // dragged off before letting go
        // A frame has to see the pointer away from the button while it is still held; the release
        // then happens over empty canvas.
        host.RunFrames(1);
        host.Input.Release(Platform.Input.PointerButton.Left);
        host.RunFrames(1);

        Assert.Empty(clicks);
        Assert.Equal(ButtonLook.Normal, button.Look);
    }

    [Fact]
    public void A_non_interactable_button_is_greyed_out_blocks_and_ignores_clicks()
    {
        ui.Button("below", 100, 100, 100, 100, clicks);
        var locked = ui.Button("free mode", 100, 100, 100, 100, clicks);
        locked.Interactable = false;

        ui.Click(150, 150);

        // The list also stays free of "below": a disabled button still takes the hit and does not
        // pass it to the one underneath.
        Assert.Empty(clicks);
        Assert.Equal(ButtonLook.Disabled, locked.Look);
        Assert.False(locked.Click());
    }

    [Fact]
    public void A_canvas_groups_lock_passes_down_to_every_button_below_it()
    {
        var menu = ui.Panel("menu", 0, 0, 1280, 720);
        var group = menu.AddComponent<CanvasGroup>();
        var row = ui.Panel("row", 0, 0, 1280, 200, menu);
        // Two levels below the group, so the lock has to pass through the row, which has no group
        // itself.
        var play = ui.Button("play", 100, 50, 200, 100, clicks, row);

        group.Interactable = false;
        ui.Click(150, 100);
        Assert.False(play.IsInteractable);
        Assert.False(play.Click());

        group.Interactable = true;
        ui.Click(150, 100);

        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void World_canvases_are_never_hit()
    {
        var bar = ui.Host.World.CreateObject("health bar");
        bar.AddComponent<Canvas>().Mode = CanvasMode.World;
        bar.AddComponent<Image>();
        ui.Host.RunFrames(1);

        // The fixture's own canvas is empty, so the world image is the only widget that could be
        // returned.
        Assert.Null(ui.Ui.HitTest(new Vector2(10, 10)));
    }

    [Fact]
    public void A_button_switched_off_while_held_forgets_the_press()
    {
        var button = ui.Button("pause", 100, 100, 100, 100, clicks);
        var host = ui.Host;
        host.Input.PointerPosition = new Vector2(150, 150);
        host.Input.Hold(Platform.Input.PointerButton.Left);
        host.RunFrames(2);

        // The pointer never leaves the spot, and the button is active again before the release. If
        // the press survived the inactive frame, this release would count as a click.
        button.Object.SetActive(false);
        host.RunFrames(1);
        button.Object.SetActive(true);
        host.Input.Release(Platform.Input.PointerButton.Left);
        host.RunFrames(1);

        Assert.Empty(clicks);
        Assert.False(ui.Ui.PointerCaptured);
    }

    [Fact]
    public void A_dialog_opened_by_a_click_is_in_the_draw_list_of_that_same_frame()
    {
        var dialog = ui.Panel("pause box", 0, 0, 400, 300);
        var box = dialog.AddComponent<Image>();
        dialog.SetActive(false);
        var pause = ui.Button("pause", 1000, 20, 80, 80, clicks);
        pause.OnClick.AddListener(dialog, () => dialog.SetActive(true));
        var host = ui.Host;
        host.Input.PointerPosition = new Vector2(1040, 60);
        host.Input.Hold(Platform.Input.PointerButton.Left);
        host.RunFrames(2);
        host.Input.Release(Platform.Input.PointerButton.Left);

        // Exactly one frame follows the release, so the click has to be handled before the draw
        // list is built. In the opposite order the box would be missing until the next frame.
        host.RunFrames(1);

        Assert.Contains(box, ui.Ui.DrawList);
    }

    [Fact]
    public void A_hotkey_clicks_an_interactable_button_once_and_does_not_fall_through_to_the_dialog_it_opens()
    {
        var ok = ui.Button("info ok", 500, 500, 100, 50, clicks);
        ok.Hotkeys = [Platform.Input.Key.Enter];
        var next = ui.Button("next", 500, 500, 100, 50, clicks);
        next.Hotkeys = [Platform.Input.Key.Enter];
        next.Object.SetActive(false);
        // The swap happens during the click, while Enter is still down and the newly shown button
        // listens for the same key.
        ok.OnClick.AddListener(ok, () => { ok.Object.SetActive(false); next.Object.SetActive(true); });
        var locked = ui.Button("locked", 0, 0, 10, 10, clicks);
        locked.PadHotkeys = [Platform.Input.PadButton.A];
        locked.Interactable = false;

        ui.Host.Input.Hold(Platform.Input.Key.Enter);
        ui.Host.Input.Hold(Platform.Input.PadButton.A);
        // Holding for three frames shows that a held key clicks once, and that "next" does not
        // react to it on later frames either.
        ui.Host.RunFrames(3);

        Assert.Equal(["info ok"], clicks);
        Assert.DoesNotContain(ui.Host.Log.Lines, l => l.Contains("threw", StringComparison.Ordinal));
    }
}

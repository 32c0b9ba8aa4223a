/*
 * Checks how arrow keys and the pad move the focus between buttons, and when they must leave it
 * alone. The constructor lays out four buttons for each test, since xUnit creates a new instance
 * every time. Press sends one input and runs the frames that handle it; the tests then read
 * Ui.Focused and the shared clicks list.
 */
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class FocusTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];
    private readonly Button story;
    private readonly Button free;
    private readonly Button skins;
    private readonly Button settings;

    public FocusTests()
    {
        // Three in a row, one under the middle.
        story = ui.Button("story", 100, 100, 200, 100, clicks);
        free = ui.Button("free", 400, 100, 200, 100, clicks);
        skins = ui.Button("skins", 700, 100, 200, 100, clicks);
        // Its centre, at 520, lies close to that of free, at 500, so Down from free leads here and
        // Up leads back.
        settings = ui.Button("settings", 420, 300, 200, 100, clicks);
        ui.Host.RunFrames(1);
    }

    private void Press(Key key)
    {
        ui.Host.Input.Tap(key);
        ui.Host.RunFrames(3);
    }

    /// <summary>
    /// The button is held for one frame and released for another, so that the next Press counts as
    /// a new one.
    /// </summary>
    private void Press(PadButton button)
    {
        ui.Host.Input.Hold(button);
        ui.Host.RunFrames(1);
        ui.Host.Input.Release(button);
        ui.Host.RunFrames(1);
    }

    [Fact]
    public void Arrows_and_the_d_pad_move_the_focus_to_the_nearest_button_and_enter_or_a_clicks_it()
    {
        Assert.Null(ui.Ui.Focused);

        Press(Key.Down);            // the first press shows the focus on the first button
        Assert.Same(story, ui.Ui.Focused);
        Assert.Equal(ButtonLook.Hovered, story.Look);
        Press(Key.Right);
        Assert.Same(free, ui.Ui.Focused);
        Press(PadButton.DPadDown);
        Assert.Same(settings, ui.Ui.Focused);
        Press(Key.Down);            // nothing further down: the focus stays
        Assert.Same(settings, ui.Ui.Focused);
        // Up returns to free and Right reaches skins, which Enter and the pad's A then click once
        // each.
        Press(Key.Up);
        Press(Key.Right);
        Press(Key.Enter);
        Press(PadButton.A);

        Assert.Equal(["skins", "skins"], clicks);
    }

    [Fact]
    public void Buttons_under_a_dialog_cannot_take_the_focus_and_a_focused_one_loses_it_when_covered()
    {
        Press(Key.Down);
        Assert.Same(story, ui.Ui.Focused);

        // The panel spans 1280 by 720 and so covers all four buttons; yes is its child and stays
        // reachable.
        var dialog = ui.Panel("exit dialog", 0, 0, 1280, 720);
        dialog.AddComponent<Image>();
        var yes = ui.Button("yes", 500, 500, 200, 80, clicks, dialog);
        ui.Host.RunFrames(1);
        Assert.Null(ui.Ui.Focused);

        // The focus starts afresh among the uncovered buttons: free lies to the right of story but
        // is passed over.
        Press(Key.Right);
        Assert.Same(yes, ui.Ui.Focused);
        Assert.False(story.IsFocused);
    }

    [Fact]
    public void While_the_joystick_is_shown_the_arrows_walk_instead_of_moving_the_focus()
    {
        var stick = ui.Panel("stick", 0, 600, 100, 100).AddComponent<OnScreenStick>();
        Press(Key.Down);
        Assert.Null(ui.Ui.Focused);

        // Hiding the stick is enough to give the arrows back to the focus.
        stick.Object.SetActive(false);
        Press(Key.Down);
        Assert.Same(story, ui.Ui.Focused);
    }

    [Fact]
    public void While_game_time_stands_still_the_arrows_move_the_focus_even_with_the_joystick_shown()
    {
        ui.Panel("stick", 0, 600, 100, 100).AddComponent<OnScreenStick>();
        ui.Host.World.Time.TimeScale = 0f; // paused by the back key, which leaves the HUD up: the stick cannot walk now

        Press(Key.Down);
        Press(Key.Right);
        Assert.Same(free, ui.Ui.Focused);
        Press(Key.Enter);
        Assert.Equal(["free"], clicks);

        ui.Host.World.Time.TimeScale = 1f;
        // Skins lies to the right of free, so a focus that stays put shows that the arrow was not
        // used for it.
        Press(Key.Right);
        Assert.Same(free, ui.Ui.Focused); // in play the arrows walk again
    }
}

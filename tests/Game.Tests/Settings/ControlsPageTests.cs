/*
 * Drives the controls page by pressing slots and simulating keys, then checks bindings, captions
 * and the message. The constructor builds a small screen for it: a canvas, one button per action
 * and column, and the settings screen that owns the page. A test presses a slot, runs a frame so
 * that the page is waiting, taps a key or gamepad button, and reads the bindings from the input
 * kit of the same world.
 */
using CoopFamily.Game.Settings;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Settings;

/// <summary>The controls page waits for a key after a slot is pressed, binds it, and keeps the back key from closing the screen meanwhile.</summary>
public sealed class ControlsPageTests
{
    private readonly HeadlessHost host = new();
    private readonly SettingsScreen screen;
    private readonly ControlsPage page;
    private readonly Label message;

    public ControlsPageTests()
    {
        var root = host.World.CreateObject("screen");
        root.AddComponent<Canvas>();
        var pageObject = root.CreateChild("controls");
        page = pageObject.AddComponent<ControlsPage>();
        var slots = new Button[KeyBindings.Actions.Count * ControlsPage.SlotsPerRow];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = pageObject.CreateChild("slot " + i);
            slot.AddComponent<Image>();
            // The Caption helper finds the label by this child name.
            slot.CreateChild("Caption").AddComponent<Label>();
            slots[i] = slot.AddComponent<Button>();
        }
        page.Slots = slots;
        message = pageObject.CreateChild("message").AddComponent<Label>();
        page.Message = message;
        screen = root.AddComponent<SettingsScreen>();
        screen.Pages = [pageObject];
        screen.Controls = page;
        // The first frame runs only after slots, message and pages are set, so the components
        // start with everything in place.
        host.RunFrames(1);
    }

    /// <summary>
    /// Looked up again at each use, so a check sees the bindings as they are now; it relies on the
    /// world having an input kit.
    /// </summary>
    private KeyBindings Bindings => InputKit.Of(host.World)!.Bindings;

    /// <summary>
    /// Slots lie row by row, one row per action, so the action's enum value has to equal its row.
    /// With column 1 the index is the row's start plus 1.
    /// </summary>
    private static int Slot(InputAction action, int column) => (int)action * ControlsPage.SlotsPerRow + column;

    private string Caption(InputAction action, int column) => page.Slots[Slot(action, column)].Object.FindChild("Caption")!.GetComponent<Label>()!.Text;

    private void Tap(Key key)
    {
        // One frame down and one frame up: the page sees a press, and the key is free again, so
        // tapping it twice counts as two presses.
        host.Input.Hold(key);
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }

    private void Tap(PadButton button)
    {
        host.Input.Hold(button);
        host.RunFrames(1);
        host.Input.Release(button);
        host.RunFrames(1);
    }

    [Fact]
    public void A_pressed_slot_takes_the_next_key_and_shows_where_it_came_from()
    {
        page.PressSlot(Slot(InputAction.Jump, 1));
        host.RunFrames(1);
        Assert.Equal("...", Caption(InputAction.Jump, 1));

        Tap(Key.F);

        Assert.False(page.Capturing);
        Assert.Equal([Key.Space, Key.F], Bindings.KeysFor(InputAction.Jump));
        Assert.Equal("F", Caption(InputAction.Jump, 1));
        // F was Peck's key before. Binding it to Jump takes it away there, and the message has to
        // name the action that lost it.
        Assert.Equal(KeyNames.Unbound, Caption(InputAction.Peck, 0));
        Assert.Contains("Peck", message.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_gamepad_slot_takes_the_next_gamepad_button()
    {
        // The key columns come first, from 0 to Slots - 1, so column Slots is the first one for
        // the gamepad.
        page.PressSlot(Slot(InputAction.CameraLeft, KeyBindings.Slots));
        host.RunFrames(1);
        Tap(Key.Q); // a key is not a gamepad button: still waiting
        Assert.True(page.Capturing);

        Tap(PadButton.LeftShoulder);

        Assert.Equal([PadButton.LeftShoulder], Bindings.PadsFor(InputAction.CameraLeft));
        Assert.Equal("LB", Caption(InputAction.CameraLeft, KeyBindings.Slots));
    }

    [Fact]
    public void A_reserved_key_is_refused_and_the_slot_keeps_waiting()
    {
        page.PressSlot(Slot(InputAction.Peck, 0));
        host.RunFrames(1);

        Tap(Key.N);

        Assert.True(page.Capturing);
        // A refused key changes nothing: Peck still has F, and the slot can take another key.
        Assert.Equal([Key.F], Bindings.KeysFor(InputAction.Peck));
        Assert.Contains("kept by the game", message.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Pressing_the_waiting_slot_again_leaves_it_as_it_was()
    {
        page.PressSlot(Slot(InputAction.Peck, 0));
        // The second press on the same slot ends the wait, so the G tapped below has no slot to go
        // to.
        page.PressSlot(Slot(InputAction.Peck, 0));
        host.RunFrames(1);

        Tap(Key.G);

        Assert.False(page.Capturing);
        Assert.Equal([Key.F], Bindings.KeysFor(InputAction.Peck));
    }

    [Fact]
    public void The_back_key_is_bound_while_a_slot_waits_and_closes_the_screen_otherwise()
    {
        page.PressSlot(Slot(InputAction.Pause, 1));
        host.RunFrames(1);

        Tap(Key.Escape); // taken from pause's first slot to its second: the screen stays
        Assert.True(screen.Object.ActiveSelf);
        // KeysFor gives only the keys that are bound, so the emptied first slot does not show in
        // the list; KeyAt then tells which column holds Escape.
        Assert.Equal([Key.Escape], Bindings.KeysFor(InputAction.Pause));
        Assert.Equal(Key.Escape, Bindings.KeyAt(InputAction.Pause, 1));

        // No slot is waiting any more, so the same key now closes the screen, even from pause's
        // second slot.
        Tap(Key.Escape);
        Assert.False(screen.Object.ActiveSelf);
    }
}

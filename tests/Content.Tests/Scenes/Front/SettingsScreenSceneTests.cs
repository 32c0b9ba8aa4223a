/*
 * Checks Escape on the full settings screen, which is opened from the settings panel with "More
 * settings". OpenScreen does the clicking and proves the screen is up. Normally Escape closes that
 * screen alone, but a key slot that waits for input takes the press as its new key.
 */
using CoopFamily.Platform.Input;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>The settings screen over the main menu's settings panel, and the back key on it.</summary>
[Collection(FrontHost.Collection)]
public class SettingsScreenSceneTests
{
    private static FrontHost OpenScreen()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Settings");
        front.Click("Setting canvas", "More settings");
        Assert.True(front.Find("Settings screen canvas", "Settings screen").ActiveSelf);
        return front;
    }

    private static void Escape(FrontHost front)
    {
        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(3);
        front.Host.Input.ReleaseAll();
        front.Host.RunFrames(2);
    }

    [Fact]
    public void Escape_closes_the_screen_back_to_the_settings_panel_and_asks_nothing()
    {
        var front = OpenScreen();

        Escape(front);

        Assert.False(front.Find("Settings screen canvas", "Settings screen").ActiveSelf);
        Assert.True(front.Find("Setting canvas").ActiveSelf);
        Assert.False(front.Find("Exit canvas").ActiveSelf);
    }

    [Fact]
    public void A_waiting_slot_takes_Escape_as_its_key_and_the_screen_stays()
    {
        var front = OpenScreen();
        front.Click("Settings screen canvas", "Controls tab");
        // The click leaves the slot waiting, so the next key pressed is bound instead of doing its
        // usual work.
        front.Click("Settings screen canvas", "Peck slot 1");

        Escape(front);

        var bindings = InputKit.Of(front.World)!.Bindings;
        // Slots count from zero: F stays in slot 0 and Escape lands in slot 1.
        Assert.Equal([Key.F, Key.Escape], bindings.KeysFor(InputAction.Peck));
        // A key serves one action here: once Peck has Escape, Pause is left with no key.
        Assert.Empty(bindings.KeysFor(InputAction.Pause));
        Assert.True(front.Find("Settings screen canvas", "Settings screen").ActiveSelf);
        Assert.False(front.Find("Exit canvas").ActiveSelf);
    }
}

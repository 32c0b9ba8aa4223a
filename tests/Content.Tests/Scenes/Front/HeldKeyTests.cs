/*
 * Holds Escape down across a change of screen and checks that the one press goes back one step and
 * no further. Both tests end in AssertExitDialogOnlyAfterANewPress, which expects the main panel
 * without the exit dialog, then lets go of the key and presses it again to see the dialog open.
 */
using CoopFamily.Game;
using CoopFamily.Platform.Input;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>A press acts once: the Escape that leaves a screen does not act again on the screen it leads to.</summary>
[Collection(FrontHost.Collection)]
public class HeldKeyTests
{
    [Fact]
    public void Escape_held_from_the_level_grid_to_the_menu_does_not_open_the_exit_dialog_too()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Play");
        front.Click("Mode canvas", "Story");
        Assert.Equal(SceneNames.LevelSelector, front.SceneName);

        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, front.SceneName);
        front.Host.RunSeconds(FrontHost.BootSeconds); // still held when the menu shows

        AssertExitDialogOnlyAfterANewPress(front);
    }

    [Theory]
    [InlineData("Mode canvas")]
    [InlineData("Player selection canvas")]
    public void Escape_on_mode_selection_or_the_character_choice_goes_back_to_the_main_panel(string panel)
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Play");
        if (panel != "Mode canvas") front.Click("Mode canvas", "Character");
        Assert.True(front.Find(panel).ActiveSelf);

        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(10); // held on: it acts once

        Assert.False(front.Find(panel).ActiveSelf);
        // Matters for the character choice, which is reached through the mode canvas: a single
        // press must go straight to the main panel, not stop at the modes.
        Assert.False(front.Find("Mode canvas").ActiveSelf);
        AssertExitDialogOnlyAfterANewPress(front);
    }

    private static void AssertExitDialogOnlyAfterANewPress(FrontHost front)
    {
        Assert.True(front.Find("Main panel").ActiveInHierarchy);
        Assert.False(front.Find("Exit canvas").ActiveSelf);

        // Frames run with the key up, so that the next Hold counts as a new press.
        front.Host.Input.Release(Key.Escape);
        front.Host.RunFrames(2);
        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(2);
        Assert.True(front.Find("Exit canvas").ActiveSelf);
    }
}

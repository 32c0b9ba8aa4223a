/*
 * Checks what Escape does while the settings panel is open over the main menu. One press closes
 * the panel and a second one opens the exit dialog, but with the start-over question on top the
 * panel and the question both stay. Each test opens the menu, clicks its way in and presses
 * through the Escape helper.
 */
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>The settings panel's close button shows Esc, and Escape does what it does.</summary>
[Collection(FrontHost.Collection)]
public class SettingsEscapeSceneTests
{
    /// <summary>
    /// Holds the key for three frames, so that a press acting more than once would show, then runs
    /// two frames with it up so that the next call is a new press.
    /// </summary>
    private static void Escape(FrontHost front)
    {
        front.Host.Input.Hold(Key.Escape);
        front.Host.RunFrames(3);
        front.Host.Input.ReleaseAll();
        front.Host.RunFrames(2);
    }

    [Fact]
    public void Escape_closes_the_settings_without_opening_the_exit_dialog_and_a_second_one_offers_the_exit()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Settings");
        Assert.Equal("Esc", front.Find("Setting canvas", "Close", "Key hint").GetComponent<Label>()!.Text);

        Escape(front);
        var menu = front.World.FindComponent<MainMenu>()!;
        Assert.False(front.Find("Setting canvas").ActiveSelf);
        // The main panel must take clicks again, not just be visible behind the closed settings.
        Assert.True(menu.MainCanvas!.GetComponent<CanvasGroup>()!.Interactable);
        Assert.False(front.Find("Exit canvas").ActiveSelf);

        Escape(front);
        Assert.True(front.Find("Exit canvas").ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_settings_open_under_the_start_over_question()
    {
        var front = new FrontHost().OpenMenu();
        front.Click("Main panel", "Settings");
        front.Click("Setting canvas", "Start over");

        Escape(front);

        Assert.True(front.Find("Setting canvas").ActiveSelf);
        Assert.True(front.Find("Start over popup").ActiveSelf);
    }
}

/*
 * Checks which button answers when several share a hotkey, with Enter and the pad's A in turn.
 * Press sends one complete press by either route, WithKeys gives a button both keys, and the order
 * of names in clicks tells who took each press.
 */
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Platform.Tests.UI;

public class HotkeyTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> clicks = [];

    /// <summary>
    /// Both routes must end with the key up, or the following call would not be seen as a new
    /// press.
    /// </summary>
    private void Press(bool pad)
    {
        if (pad)
        {
            ui.Host.Input.Hold(PadButton.A);
            ui.Host.RunFrames(2);
            ui.Host.Input.Release(PadButton.A);
        }
        else ui.Host.Input.Tap(Key.Enter);
        ui.Host.RunFrames(3); // held two frames, then up: the next press is a new one
    }

    private static Button WithKeys(Button button)
    {
        button.Hotkeys = [Key.Enter];
        button.PadHotkeys = [PadButton.A];
        return button;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_popup_on_top_takes_the_key_and_the_dialog_under_it_takes_the_next_press(bool pad)
    {
        var failed = ui.Panel("failed box", 290, 160, 700, 400);
        failed.AddComponent<Image>();
        WithKeys(ui.Button("try again", 515, 430, 250, 76, clicks, failed));
        var popup = ui.Panel("no video popup", 320, 180, 640, 360);
        popup.AddComponent<Image>();
        var ok = WithKeys(ui.Button("ok", 540, 420, 200, 76, clicks, popup));
        // Clicking ok hides its popup and uncovers the box below. If one press were handled twice,
        // "try again" would already be in the list at the first check.
        ok.OnClick.AddListener(ok, () => popup.SetActive(false));
        ui.Host.RunFrames(1);

        Press(pad);
        Assert.Equal(["ok"], clicks);

        Press(pad);
        Assert.Equal(["ok", "try again"], clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_arrows_have_lit_another_button_enter_presses_that_one_and_not_the_default(bool pad)
    {
        WithKeys(ui.Button("resume", 500, 200, 280, 76, clicks));
        ui.Button("restart", 500, 300, 280, 76, clicks);
        var home = ui.Button("home", 500, 400, 280, 76, clicks);
        ui.Host.RunFrames(1);

        Press(pad);                                 // no focus yet: the default button takes it
        Assert.Equal(["resume"], clicks);
        // The first Down only lights resume; the other two move on to restart and home.
        for (var i = 0; i < 3; i++)
        {
            ui.Host.Input.Tap(Key.Down);
            ui.Host.RunFrames(3);
        }
        Assert.Same(home, ui.Ui.Focused);

        // Resume still has the hotkey, but the focused button goes first.
        Press(pad);
        Assert.Equal(["resume", "home"], clicks);
    }
}

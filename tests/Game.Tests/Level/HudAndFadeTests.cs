/*
 * Checks the level controller's on-screen controls, fade panel, click sound and back key. Each
 * test builds a LevelFixture, then either only loads the scene with Start or also confirms the
 * info box with Play when the level must be running. Frames last 0.02 s, which the fade timings
 * depend on.
 */
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class HudAndFadeTests
{
    [Theory]
    [InlineData(1, true, false, true)]   // combat level: both action buttons
    [InlineData(2, true, false, false)]  // not a combat level: the second button stays off
    [InlineData(8, false, true, true)]   // only the second character on still counts as playing
    [InlineData(4, false, false, false)] // nobody on: only the buttons canvas
    public void ShowCanvas_shows_what_the_level_and_the_characters_allow(int id, bool hen, bool sibling, bool secondButton)
    {
        var f = new LevelFixture(level: id, tutorial: 1).Start();
        // The characters are switched after Start because ShowCanvas must go by their state at the
        // moment it is called.
        f.GM.Player.Object.SetActive(hen);
        f.GM.Player1.Object.SetActive(sibling);

        f.GM.ShowCanvas();

        var playing = hen || sibling;
        Assert.True(f.GM.ButonsCanvas.ActiveSelf);
        Assert.Equal(playing, f.GM.Joystick.ActiveSelf);
        Assert.Equal(playing, f.GM.CfppButtons[0].ActiveSelf);
        Assert.Equal(playing && secondButton, f.GM.CfppButtons[1].ActiveSelf);
    }

    [Fact]
    public void The_joystick_hides_for_a_scripted_action_and_comes_back_by_name()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();

        f.GM.HideGameGUI();
        f.GM.CallLater("ShowGameGUI", 2f);
        Assert.False(f.GM.Joystick.ActiveSelf);
        f.Host.RunSeconds(2);

        Assert.True(f.GM.Joystick.ActiveSelf);
    }

    [Fact]
    public void A_fade_rises_a_step_a_frame_holds_opaque_then_falls_and_leaves_the_panel_off()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();
        var group = f.GM.FadeImage.GetComponent<CanvasGroup>()!;

        f.GM.ImageFade();
        Assert.True(f.GM.FadeImage.ActiveSelf);
        // ImageFade takes its first 0.05 step within the call itself, so 19 more frames reach 1
        // and the 20 run below leave the panel in its hold.
        Assert.Equal(0.05f, group.Alpha, 4);
        f.Host.RunFrames(1);
        Assert.Equal(0.10f, group.Alpha, 4);
        f.Host.RunFrames(20);
        Assert.Equal(1f, group.Alpha, 4);
        // The hold lasts about a second: 0.98 s is 49 frames and still opaque, and two more frames
        // are enough to see the fall begin.
        f.Host.RunSeconds(0.98);
        Assert.Equal(1f, group.Alpha, 4); // held
        f.Host.RunSeconds(0.04);
        Assert.True(group.Alpha < 1f);
        f.Host.RunFrames(25);

        Assert.False(f.GM.FadeImage.ActiveSelf);
        Assert.Equal(0f, group.Alpha, 4);
    }

    /// <summary>
    /// Despite the preference's name, 1 means silent; 0 and a preference that was never saved both
    /// leave clicks audible.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Clicks_play_once_at_half_volume_only_while_sound_effects_are_on(int? soundOnPref, bool heard)
    {
        var f = new LevelFixture(level: 1, tutorial: 1, soundOff: soundOnPref).Start();

        f.GM.DialogueCheck();

        if (!heard) Assert.Empty(f.Voices);
        else
        {
            var voice = Assert.Single(f.Voices);
            Assert.Same(f.Click, voice.Clip);
            Assert.Equal(0.5f, voice.Volume);
        }
    }

    /// <summary>
    /// The parameter is an object because keyboard keys and pad buttons are different enum types;
    /// the body picks the matching Hold overload.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(PadButton.B)]
    public void The_back_key_is_read_through_the_input_kit(object key)
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();

        if (key is Key k) f.Host.Input.Hold(k);
        else f.Host.Input.Hold((PadButton)key);
        f.Host.RunFrames(1);

        Assert.True(f.GM.PauseBox.ActiveSelf);
        Assert.Empty(f.Voices); // the back key plays no click
    }

    [Fact]
    public void FadeImageFalse_switches_the_panel_off_at_once()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();
        f.GM.ImageFade();

        // No frame runs between the two calls, so the panel must go off in the middle of a fade.
        f.GM.FadeImageFalse();

        Assert.False(f.GM.FadeImage.ActiveSelf);
    }
}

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
    public void A_fade_in_and_out_leaves_the_panel_off()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();

        f.GM.ImageFade();
        Assert.True(f.GM.FadeImage.ActiveSelf);
        f.Host.RunSeconds(1.5);
        Assert.True(f.GM.FadeImage.ActiveSelf);
        f.Host.RunSeconds(1);

        Assert.False(f.GM.FadeImage.ActiveSelf);
    }

    [Fact]
    public void FadeImageFalse_switches_the_panel_off_at_once()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();
        f.GM.ImageFade();

        f.GM.FadeImageFalse();

        Assert.False(f.GM.FadeImage.ActiveSelf);
    }
}

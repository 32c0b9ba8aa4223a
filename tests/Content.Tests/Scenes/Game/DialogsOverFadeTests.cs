/*
 * Checks that a shown dialog still takes a click while the fade is fully opaque. Each test starts
 * the real scene through GameSceneFixture, brings the fade to full alpha or waits for the first
 * level's cut scene to darken it, then hands one named button to DialogReach.AssertReachable.
 * Dialog and ButtonIn turn the names in the test data into scene objects, so those strings must
 * match both the switch and the button names.
 */
using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>
/// Every dialog of a level, shown over the HUD with the fade fully opaque (as after the first morning's cut scene),
/// can be read and clicked: the fade lies under it, never over it.
/// </summary>
[Collection(GameSceneCollection.Name)]
public class DialogsOverFadeTests
{
    [Theory]
    [InlineData("Info box", "OK")]
    [InlineData("Success box", "Next", "Banner image")]
    [InlineData("Final popup", "Free mode", "Success banner")]
    [InlineData("Failed box", "Restart")]
    [InlineData("Pause box", "Resume")]
    [InlineData("Skip box", "Yes")]
    [InlineData("Rate box", "Rate", "Pause box")]
    [InlineData("Video not available", "OK", "Skip box")]
    public void A_dialog_over_the_opaque_fade_takes_the_click_on_its_main_button(string dialog, string button, string? under = null)
    {
        var (host, gm) = GameSceneFixture.Start(1);
        host.RunFrames(2);
        gm.ShowCanvas();
        OpaqueFade(gm);
        gm.BackImage.SetActive(true);
        // The optional object goes on first, so the button is tried with both showing: the "Rate
        // box" row has the pause box active as well.
        if (under is not null) Dialog(gm, under).SetActive(true);
        var shown = Dialog(gm, dialog);
        shown.SetActive(true);

        DialogReach.AssertReachable(host, ButtonIn(shown, button));
    }

    [Fact]
    public void After_the_first_mornings_cut_scene_the_objective_box_is_clicked_over_the_dark_screen_and_the_farm_comes_back()
    {
        var (host, gm) = GameSceneFixture.Start(0);
        Assert.True(host.RunUntil(() => gm.InfoBox.ActiveInHierarchy, 15));
        Assert.True(gm.FadeImage.ActiveInHierarchy);
        Assert.True(gm.FadeImage.GetComponent<CanvasGroup>()!.Alpha > 0.99f); // the info box holds the fade at its darkest

        DialogReach.AssertReachable(host, ButtonIn(gm.InfoBox, "OK"));

        // Nothing else here presses OK, so the closed box shows that the reach check really
        // delivers the click.
        Assert.False(gm.InfoBox.ActiveInHierarchy);
        Assert.True(host.RunUntil(() => !gm.FadeImage.ActiveInHierarchy, 2));
        Assert.True(gm.Joystick.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tutorial_panel_over_the_opaque_fade_takes_the_click_on_next(int page)
    {
        var (host, gm) = GameSceneFixture.Start(0, tutorialDone: false);
        host.RunFrames(2);
        OpaqueFade(gm);
        // Leaves one panel on: for page 2, panels 0, 1 and 3 are switched off.
        for (var i = 0; i < gm.TutorialPanel.Length; i++) gm.TutorialPanel[i].SetActive(i == page);

        DialogReach.AssertReachable(host, ButtonIn(gm.TutorialPanel[page], "Next"));
    }

    private static void OpaqueFade(GameManager gm)
    {
        gm.FadeImage.SetActive(true);
        gm.FadeImage.GetComponent<CanvasGroup>()!.Alpha = 1f;
    }

    /// <summary>
    /// An unknown name throws, so a typing slip in the test data fails the test at once instead of
    /// passing a null on.
    /// </summary>
    private static SceneObject Dialog(GameManager gm, string name) => name switch
    {
        "Info box" => gm.InfoBox,
        "Success box" => gm.SuccessBox,
        "Final popup" => gm.FinalPopup,
        "Failed box" => gm.FailedBox,
        "Pause box" => gm.PauseBox,
        "Skip box" => gm.SkipBox,
        "Rate box" => gm.RateBox,
        "Video not available" => gm.VideoNotAvailPopup,
        "Banner image" => gm.BannerImage,
        "Success banner" => gm.SuccessBanner,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such dialog"),
    };

    /// <summary>
    /// Single throws on no match as well as on two, so the name must be unique among the dialog's
    /// buttons.
    /// </summary>
    private static Button ButtonIn(SceneObject dialog, string name) =>
        dialog.GetComponentsInChildren<Button>().Single(b => b.Name == name);
}

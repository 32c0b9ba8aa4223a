/*
 * Switches each popup on directly, without the game flow that would show it, and lets DialogReach
 * press its main button with the pointer.
 */
using CoopFamily.Game;

namespace CoopFamily.Content.Tests.Scenes.Front;

/// <summary>Every popup of the menu and the shop, once shown, takes the click on its main button.</summary>
[Collection(FrontHost.Collection)]
public class FrontDialogReachTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu, "Exit canvas", "Exit dialog", "No")]
    [InlineData(SceneNames.MainMenu, "Popups", "Not available popup", "OK")]
    [InlineData(SceneNames.MainMenu, "Setting canvas", "Start over popup", "No")]
    [InlineData(SceneNames.MainMenu, "Setting canvas", "Setting canvas", "Close")]
    [InlineData(SceneNames.InAppPurchase, "Shop popups", "Watch video popup", "Watch")]
    [InlineData(SceneNames.InAppPurchase, "Shop popups", "Not available popup", "OK")]
    public void A_shown_popup_takes_the_click_on_its_main_button(string scene, string canvas, string popup, string button)
    {
        var front = new FrontHost();
        // The menu must finish its boot first, while the shop scene is ready after one frame.
        if (scene == SceneNames.MainMenu) front.OpenMenu();
        else front.Open(scene);
        // The canvas goes on as well, since a popup under a switched-off parent stays inactive. In
        // the settings row both names are the same object.
        front.Find(canvas).SetActive(true);
        front.Find(popup).SetActive(true);

        DialogReach.AssertReachable(front.Host, front.Find(popup, button).GetComponent<Platform.UI.Button>()!);
    }
}

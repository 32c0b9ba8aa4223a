/*
 * Checks where banners go by arithmetic alone, then checks in a real hidden window that a banner
 * and a full-screen ad are drawn over the game. The window test installs the standard systems in a
 * world, opens a window on that world and steps it until the banner is visible. It then draws
 * frames and judges averaged pixels at chosen points.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class AdLayerTests
{
    /// <summary>
    /// The places follow from a 320 by 50 banner on 1280 by 720: centred x is (1280 - 320) / 2 =
    /// 480, bottom y is 720 - 50 = 670, and middle y is (720 - 50) / 2 = 335. Doubling the screen
    /// doubles both place and size.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 480, 0)]
    [InlineData(AdPosition.Bottom, 480, 670)]
    [InlineData(AdPosition.TopLeft, 0, 0)]
    [InlineData(AdPosition.BottomRight, 960, 670)]
    [InlineData(AdPosition.Center, 480, 335)]
    public void Banners_sit_at_their_place_scaled_like_the_screen(AdPosition position, float x, float y)
    {
        var rect = AdLayer.Place(position, AdSize.Banner, 1280, 720);
        Assert.Equal((x, y, 320f, 50f), (rect.X, rect.Y, rect.Width, rect.Height));
        var big = AdLayer.Place(position, AdSize.Banner, 2560, 1440);
        Assert.Equal((x * 2, y * 2, 640f, 100f), (big.X, big.Y, big.Width, big.Height));
    }

    [WindowFact]
    public void A_shown_banner_and_a_full_screen_ad_with_its_close_button_are_drawn_over_the_game()
    {
        var world = new World(log: new MemoryLog());
        StandardSystems.Install(world);
        using var host = Window.Open(world: world);
        var banner = world.Services.Get<IMainAdNetwork>().CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        // Set before Load, so that the banner's load does not have to wait out a delay.
        world.Services.Get<SandboxAdRuntime>().LoadDelaySeconds = 0;
        banner.Load();
        banner.Show();
        Assert.True(SpinUntil(world, () => banner.IsVisible));

        var before = Window.Draw(host);
        // The banner covers x 480 to 800 and y 670 to 720, so this point lies 8 pixels inside its
        // bottom right corner.
        var strip = before.Around(new System.Numerics.Vector2(792, 712), 1);
        Assert.True(strip.R > 230 && strip.G > 190 && strip.B < 140, $"no banner at the bottom: {strip}");

        var overlay = world.Services.Find<AdOverlay>()!;
        Assert.True(overlay.Show(FullScreenAdKind.RewardedVideo, "Farm Friends", "Watch to earn coins", 5f, 1f, _ => { }));
        // Fifteen steps of 0.1 add up to 1.5 seconds, between the 1 and the 5 given to Show.
        for (var i = 0; i < 15; i++) overlay.HeldFrame(world.Input, 0.1f); // past the moment it may close
        var shown = Window.Draw(host);
        var dim = shown.Around(new System.Numerics.Vector2(60, 600), 2);
        Assert.True(dim.R < 60 && dim.G < 70, $"the game behind the ad is not dimmed: {dim}");
        var card = shown.Around(new System.Numerics.Vector2(640, 200), 2);
        Assert.True(card.R > 240 && card.G > 235, $"no card in the middle: {card}");
        var close = overlay.CloseButtonRect;
        var button = shown.Around(new System.Numerics.Vector2(close.X + close.Width / 2f, close.Y + close.Height * 0.8f), 1);
        Assert.True(button.R > 180 && button.G < 130, $"no close button: {button}");
    }

    /// <summary>
    /// The limit is five seconds of real time, while a step advances the world by a sixtieth. The
    /// condition is asked once more at the end, so a success on the last step still counts.
    /// </summary>
    private static bool SpinUntil(World world, Func<bool> condition)
    {
        var end = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < end)
        {
            world.Step(1f / 60f);
            Thread.Sleep(5);
        }
        return condition();
    }
}

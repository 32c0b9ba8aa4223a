/*
 * Exercises the coat shop: its wiring, buying and wearing coats, coins earned from a video, and
 * the ways out. Most tests seed coins, locks or the worn coat in the store and open the shop
 * directly; the paid video test comes in through the menu instead, with its own video network in
 * place. Results are read from the store as well as from the screen, since both have to agree
 * after a purchase. Coat i is guarded by the store key "Lock" followed by i + 1, where 1 means
 * bought.
 */
using CoopFamily.Content.Scenes.Shop;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class ShopSceneTests
{
    [Fact]
    public void The_shop_has_five_coats_with_their_own_locks_and_everything_it_reaches_for()
    {
        var front = new FrontHost().Open(SceneNames.InAppPurchase);
        var shop = front.World.FindComponent<Inapp>()!;

        Assert.Equal(5, shop.playeritem.Length);
        Assert.Equal(5, shop.LockPrefs.Length);
        Assert.Equal(5, shop.PlayerTexture.Length);
        // Each coat needs a lock image of its own; with a shared one, buying one coat would open
        // the look of another.
        Assert.Equal(5, shop.playeritem.Select(i => i.LockImage).Distinct().Count());
        Assert.All(shop.playeritem, i => Assert.True(i.LockImage!.ActiveSelf && i.price > 0));
        Assert.Equal(ShopBuilder.Prices, shop.playeritem.Select(i => i.price));
        Assert.NotNull(shop.MainCamera!.GetComponent<Platform.Audio.AudioSource>());
        Assert.NotNull(shop.PlayerMaterial);
        Assert.True(shop.MainPanel!.Object.ActiveSelf);
        Assert.False(shop.SkinPanel!.Object.ActiveSelf);
        Assert.False(shop.WatchVideoPOpup!.Object.ActiveSelf);
        Assert.False(shop.NotAvailPopup!.Object.ActiveSelf);
        var reward = shop.GetComponent<WatchVideo>()!;
        Assert.True(reward.updatecoins);
        // The reward writes to the same label the shop shows its coins on, so a paid video is seen
        // at once.
        Assert.Same(shop.TotalCoins, reward.CoinsText);
        Assert.Same(shop.NotAvailPopup, reward.NotAvailPopup);
        Assert.Same(reward, shop.GetComponent<RewardedVideoOffer>()!.Reward);
    }

    [Fact]
    public void A_lock_keeps_its_coat_from_being_worn_until_it_is_bought_and_then_from_being_bought_again()
    {
        var front = new FrontHost(s =>
        {
            s.SetInt(SaveKeys.TotalMoney, 500);
            // No coat has index 9, so the value stays 9 only if the click on the locked coat
            // changes nothing.
            s.SetInt(SaveKeys.Texture, 9);
        }).Open(SceneNames.InAppPurchase);
        var shop = front.World.FindComponent<Inapp>()!;
        front.Click("See the coats");
        var wear = front.Find("Coat 1", "Choose").GetComponent<Image>()!;
        var buy = front.Find("Coat 1", "Buy").GetComponent<Image>()!;

        front.PointAndClick(wear);
        Assert.Equal(9, front.World.Store.GetInt(SaveKeys.Texture));

        front.PointAndClick(buy);
        // Coat 1 costs 400, which leaves 100 of the 500 coins, and its lock is "Lock2".
        Assert.Equal(100, front.World.Store.GetInt(SaveKeys.TotalMoney));
        Assert.Equal(1, front.World.Store.GetInt("Lock2"));
        Assert.Equal("100", shop.TotalCoins!.Text);

        front.PointAndClick(wear);
        Assert.Equal(1, front.World.Store.GetInt(SaveKeys.Texture));
        Assert.Same(shop.PlayerTexture[1], shop.PlayerMaterial!.MainTexture);

        // The purse is filled far above the price, so that only the coat being bought already can
        // stop a second sale, not a lack of coins.
        front.World.Store.SetInt(SaveKeys.TotalMoney, 1000);
        front.PointAndClick(buy);
        Assert.Equal(1000, front.World.Store.GetInt(SaveKeys.TotalMoney));
    }

    [Fact]
    public void The_coat_chosen_before_is_worn_on_the_stand_and_ticked_when_the_shop_opens()
    {
        var front = new FrontHost(s => s.SetInt(SaveKeys.Texture, 3)).Open(SceneNames.InAppPurchase);
        var shop = front.World.FindComponent<Inapp>()!;

        Assert.Same(shop.PlayerTexture[3], shop.PlayerMaterial!.MainTexture);
        for (var i = 0; i < 5; i++) Assert.Equal(i == 3, front.Find("Coat " + i, "Worn").ActiveSelf);

        shop.ChoseSkin(0);
        // The ticks are read after one frame, since ChoseSkin is called directly and not through a
        // click.
        front.Host.RunFrames(1);
        Assert.True(front.Find("Coat 0", "Worn").ActiveSelf);
        Assert.False(front.Find("Coat 3", "Worn").ActiveSelf);
    }

    [Fact]
    public void A_new_player_wears_no_coat_of_the_shop()
    {
        var front = new FrontHost().Open(SceneNames.InAppPurchase);
        var shop = front.World.FindComponent<Inapp>()!;

        // With no Texture stored, the material must not carry any of the five shop textures, nor
        // may a row be ticked.
        Assert.DoesNotContain(shop.PlayerMaterial!.MainTexture, shop.PlayerTexture);
        for (var i = 0; i < 5; i++) Assert.False(front.Find("Coat " + i, "Worn").ActiveSelf);
    }

    [Fact]
    public void A_bought_coat_stays_open_in_a_later_visit()
    {
        var front = new FrontHost(s => s.SetInt("Lock4", 1)).Open(SceneNames.InAppPurchase);

        // "Lock4" opens coat 3. Coat 2 is checked as well, to catch a lock number that is off by
        // one.
        Assert.False(front.Find("Coat 3", "Lock").ActiveSelf);
        Assert.True(front.Find("Coat 2", "Lock").ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_offer_a_video_and_with_no_video_to_show_the_shop_says_so()
    {
        // The store is not seeded, so there are no coins and the purchase falls short.
        var front = new FrontHost().Open(SceneNames.InAppPurchase);
        front.Click("See the coats");

        front.Click("Coat 4", "Buy");
        Assert.True(front.Find("Watch video popup").ActiveSelf);

        // No video network is set up in this test, so the offer closes, the shop says nothing is
        // available, and no coins are paid.
        front.Click("Watch video popup", "Watch");
        Assert.False(front.Find("Watch video popup").ActiveSelf);
        Assert.True(front.Find("Not available popup").ActiveSelf);
        Assert.Equal(0, front.World.Store.GetInt(SaveKeys.TotalMoney));

        front.Click("Not available popup", "OK");
        Assert.False(front.Find("Not available popup").ActiveSelf);
    }

    [Fact]
    public void A_watched_video_pays_200_coins_that_the_next_purchase_can_spend()
    {
        var front = new FrontHost();
        // The network goes into the services before OpenMenu, so it is there when the menu scene
        // and its ad manager come up.
        front.World.Services.Set<IVideoAdNetwork>(new WatchedVideoNetwork());
        front.OpenMenu();
        front.Click("Main panel", "Skins");
        var shop = front.World.FindComponent<Inapp>()!;

        front.Click("Coins", "More coins");
        front.Click("Watch video popup", "Watch");

        Assert.Equal(200, front.World.Store.GetInt(SaveKeys.TotalMoney));
        Assert.Equal("200", shop.TotalCoins!.Text);
        // The store, the label and the shop's own count must all show the 200 coins, because the
        // purchase below follows without reopening the shop.
        Assert.Equal(200, shop.TotalMoney);
        front.Click("See the coats");
        front.Click("Coat 0", "Buy");
        // Coat 0 costs exactly 200, so a balance equal to the price is enough and leaves 0.
        Assert.Equal(0, front.World.Store.GetInt(SaveKeys.TotalMoney));
        Assert.False(front.Find("Coat 0", "Lock").ActiveSelf);
    }

    [Theory]
    [InlineData("Play", SceneNames.LevelSelector)]
    [InlineData("Back", SceneNames.MainMenu)]
    public void The_shop_leads_on_to_the_grid_and_back_to_the_menu(string button, string scene)
    {
        var front = new FrontHost().Open(SceneNames.InAppPurchase);

        front.Click("Shop canvas", button);

        Assert.Equal(scene, front.SceneName);
    }

    /// <summary>A video network whose rewarded video is always ready and always watched to the end.</summary>
    private sealed class WatchedVideoNetwork : IVideoAdNetwork
    {
        public bool IsReady => true;

        public void Initialize(string gameId) { }

        public void Show() { }

        /// <summary>
        /// Answers inside the call itself, so the coins are paid by the time the click on Watch
        /// returns.
        /// </summary>
        public void ShowRewarded(Action<VideoResult> onResult) => onResult(VideoResult.Watched);
    }
}

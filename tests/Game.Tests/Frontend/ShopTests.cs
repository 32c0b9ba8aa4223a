/*
 * Drives the shop scene through a headless world: buying skins, choosing one, earning coins from a
 * rewarded video, and leaving for other scenes. A test that needs saved data writes it to the
 * store and then calls OpenShop, which builds and loads the scene at once and fills the fields. It
 * then calls methods on the shop, the reward or the video button directly, and runs frames only
 * where a scene change is awaited. A balance lives in three places, the store, shop.TotalMoney and
 * the coins label, so the money tests compare all three.
 */
using CoopFamily.Game.Tests.Support;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class ShopTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so stored coins, locks and
    /// recorded ad calls do not carry over between cases.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly RecordingAds ads = new();
    /// <summary>
    /// These four stay null until LoadNow runs the scene builder, so a test must call OpenShop
    /// before touching them.
    /// </summary>
    private Inapp shop = null!;
    private WatchVideo reward = null!;
    private Label coins = null!;
    private Image videoOffer = null!;

    /// <summary>
    /// The position is the item index, while the lock keys count from 1: index 1 costs 250 and is
    /// saved under "Lock2".
    /// </summary>
    private static readonly int[] Prices = [100, 250, 500, 750, 1000];

    /// <summary>
    /// Passing false leaves shop.TotalMoney behind after a reward, which lets a test check that a
    /// purchase relies on the stored balance instead.
    /// </summary>
    private void OpenShop(bool updatecoins = true)
    {
        host.World.Scenes.Register(SceneNames.InAppPurchase, scene =>
        {
            var root = scene.CreateObject("shop");
            shop = root.AddComponent<Inapp>();
            reward = root.AddComponent<WatchVideo>();
            coins = scene.CreateObject("coins").AddComponent<Label>();
            videoOffer = scene.CreateObject("video offer").AddComponent<Image>();
            // The offer starts hidden, so finding it active later proves that a refused purchase
            // opened it.
            videoOffer.Object.SetActive(false);
            shop.TotalCoins = coins;
            shop.WatchVideoPOpup = videoOffer;
            shop.PlayerMaterial = new Material("hen");
            shop.PlayerTexture = [new TextureData("plain", 1, 1, new byte[4]), new TextureData("golden", 1, 1, new byte[4])];
            shop.playeritem = Prices.Select((price, i) => new Inapp.PlayerItems { price = price, LockImage = scene.CreateObject("lock" + i) }).ToArray();
            // Shop and reward write to the same label, so its text can be up to date while
            // shop.TotalMoney is not.
            reward.CoinsText = coins;
            reward.updatecoins = updatecoins;
        });
        // The ad service and both destination scenes are in place before the load, so whatever
        // runs during it or after a later scene change finds them. Empty builders are enough
        // because only the active scene's name is checked.
        host.World.Services.Set<IAdPlacements>(ads);
        host.World.Scenes.Register(SceneNames.LevelSelector, _ => { });
        host.World.Scenes.Register(SceneNames.MainMenu, _ => { });
        host.World.Scenes.LoadNow(SceneNames.InAppPurchase);
    }

    private int Stored(string key) => host.World.Store.GetInt(key);

    [Fact]
    public void A_skin_item_is_plain_data_nested_in_the_shop()
    {
        Assert.Equal(typeof(Inapp), typeof(Inapp.PlayerItems).DeclaringType);
        var lockImage = SceneObject.CreateTemplate("lock");
        // Both values hold the same template object, so equality here rests on the contents of the
        // two items. The next check changes the price alone.
        Assert.Equal(new Inapp.PlayerItems { price = 300, LockImage = lockImage }, new Inapp.PlayerItems { price = 300, LockImage = lockImage });
        Assert.NotEqual(new Inapp.PlayerItems { price = 300 }, new Inapp.PlayerItems { price = 500 });
    }

    [Fact]
    public void The_shop_shows_the_stored_balance_and_hides_only_locks_holding_exactly_1()
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, 320);
        host.World.Store.SetInt("Lock1", 1);
        host.World.Store.SetInt("Lock2", 2); // not a bought skin
        host.World.Store.SetInt("Lock5", 1);
        OpenShop();

        Assert.Equal(320, shop.TotalMoney);
        Assert.Equal("320", coins.Text);
        // Lock1 and Lock5 map to indexes 0 and 4, whose locks are hidden. Index 1 holds 2 and
        // indexes 2 and 3 have nothing stored, so those three stay visible.
        Assert.Equal([false, true, true, true, false], shop.playeritem.Select(item => item.LockImage!.ActiveSelf));
    }

    /// <summary>
    /// The reward is 200 coins: int.MaxValue - 100 would overshoot the limit by 100 and is capped,
    /// while -5000 is first raised to 0 and then becomes 200.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, int.MaxValue)] // stops at the top instead of wrapping to a negative balance
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-5000, 200)]                       // a negative stored balance counts as no coins
    public void A_watched_video_never_wraps_the_balance(int stored, int after)
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, stored);
        OpenShop();
        // The floor at zero is applied on loading, before any reward is paid.
        Assert.Equal(Math.Max(0, stored), shop.TotalMoney);

        reward.ifvideowatched();

        Assert.Equal(after, Stored(SaveKeys.TotalMoney));
        Assert.Equal(after, shop.TotalMoney);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), coins.Text);
    }

    [Fact]
    public void A_negative_stored_balance_buys_nothing()
    {
        // The lowest int is the hardest case: unchecked, int.MinValue - 100 wraps to 2147483548,
        // so a check on the sign of the remainder would wrongly allow the purchase.
        host.World.Store.SetInt(SaveKeys.TotalMoney, int.MinValue);
        OpenShop();

        shop.UnlockItem(0);

        Assert.Equal("0", coins.Text);
        Assert.Equal(0, Stored(SaveKeys.Locks[0]));
        Assert.True(videoOffer.Object.ActiveSelf);
    }

    /// <summary>
    /// Both rows buy index 1 at 250, leaving 250 - 250 = 0 and 1000 - 250 = 750.
    /// </summary>
    [Theory]
    [InlineData(250, 1, 0)]    // exactly the price: bought, nothing left
    [InlineData(1000, 1, 750)]
    public void A_skin_is_bought_when_the_balance_covers_its_price(int balance, int item, int left)
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, balance);
        OpenShop();

        shop.UnlockItem(item);

        // A purchase has to change the balance in all three places, save the lock as 1 and hide
        // the lock image, without showing the video offer.
        Assert.Equal(left, shop.TotalMoney);
        Assert.Equal(left, Stored(SaveKeys.TotalMoney));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), coins.Text);
        Assert.Equal(1, Stored(SaveKeys.Locks[item]));
        Assert.False(shop.playeritem[item].LockImage!.ActiveSelf);
        Assert.False(videoOffer.Object.ActiveSelf);
    }

    [Fact]
    public void One_coin_short_opens_the_video_offer_and_changes_nothing()
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, 249);
        OpenShop();

        shop.UnlockItem(1);

        Assert.True(videoOffer.Object.ActiveSelf);
        Assert.Equal(249, shop.TotalMoney);
        Assert.Equal(249, Stored(SaveKeys.TotalMoney));
        Assert.Equal("249", coins.Text);
        Assert.Equal(0, Stored("Lock2"));
        Assert.True(shop.playeritem[1].LockImage!.ActiveSelf);

        // Declining closes the offer and pays nothing.
        shop.NoWatchVideo();
        Assert.False(videoOffer.Object.ActiveSelf);
        Assert.Equal(249, Stored(SaveKeys.TotalMoney));
    }

    /// <summary>
    /// With false, the video raises the store from 100 to 300 while shop.TotalMoney stays at 100.
    /// The 250 purchase must therefore be judged against the stored 300 and leave 50 everywhere;
    /// working from 100 would refuse it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the shop's own balance is stale, but the purchase must not write the reward away
    public void A_watched_video_pays_200_coins_that_the_next_purchase_can_spend(bool updatecoins)
    {
        host.World.Store.SetInt(SaveKeys.TotalMoney, 100);
        OpenShop(updatecoins);

        reward.ifvideowatched();

        Assert.Equal(300, Stored(SaveKeys.TotalMoney));
        Assert.Equal("300", coins.Text);
        Assert.Equal(updatecoins ? 300 : 100, shop.TotalMoney);

        shop.UnlockItem(1); // 250
        Assert.Equal(50, Stored(SaveKeys.TotalMoney));
        Assert.Equal(50, shop.TotalMoney);
        Assert.Equal("50", coins.Text);
        Assert.Equal(1, Stored("Lock2"));
    }

    [Fact]
    public void No_video_opens_the_not_available_popup_where_there_is_one()
    {
        OpenShop();
        var popup = host.World.CreateObject("not available").AddComponent<Image>();
        popup.Object.SetActive(false);

        // NotAvailPopup is still null here, so this call must get through without throwing; the
        // same call opens the popup once it is assigned.
        reward.ifvideonotwatched(); // none set yet: nothing happens
        reward.NotAvailPopup = popup;
        reward.ifvideonotwatched();

        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(0, Stored(SaveKeys.TotalMoney));
    }

    [Fact]
    public void Choosing_a_skin_dresses_the_preview_and_records_it_for_the_game()
    {
        OpenShop();

        shop.ChoseSkin(1);

        Assert.Same(shop.PlayerTexture[1], shop.PlayerMaterial!.MainTexture);
        Assert.Equal(1, Stored(SaveKeys.Texture));
        // Reads the choice back from the store, as opposed to the preview material, and expects
        // the very same texture object.
        Assert.Same(shop.PlayerTexture[1], ChosenSkin.From(host.World.Store, shop.PlayerTexture));
    }

    [Fact]
    public void Without_a_choice_or_with_an_index_off_the_list_the_hen_keeps_the_levels_look()
    {
        OpenShop();
        // Nothing is stored yet, and the result is null. After ChoseSkin(0) it is the first
        // texture, so a saved 0 must be told apart from a missing key.
        Assert.Null(ChosenSkin.From(host.World.Store, shop.PlayerTexture));

        shop.ChoseSkin(0);
        Assert.Same(shop.PlayerTexture[0], ChosenSkin.From(host.World.Store, shop.PlayerTexture));

        // Only indexes 0 and 1 exist in the texture list, so a saved 7 has to give null and not an
        // index error.
        host.World.Store.SetInt(SaveKeys.Texture, 7);
        Assert.Null(ChosenSkin.From(host.World.Store, shop.PlayerTexture));

        host.World.Store.DeleteAll();
        Assert.Null(ChosenSkin.From(host.World.Store, shop.PlayerTexture));
    }

    [Fact]
    public void Play_goes_to_the_level_grid()
    {
        OpenShop();
        shop.PlayLevel();
        host.RunFrames(1);
        Assert.Equal(SceneNames.LevelSelector, host.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The coins parameter hides the label field of the same name inside this method.
    /// </summary>
    [Theory]
    [InlineData(true, 200, false)]
    [InlineData(false, 0, true)]
    public void The_video_button_pays_a_watched_video_and_opens_the_popup_otherwise(bool watched, int coins, bool popupShown)
    {
        OpenShop();
        var popup = host.World.CreateObject("not available").AddComponent<Image>();
        popup.Object.SetActive(false);
        reward.NotAvailPopup = popup;
        // The offer is opened by hand so that the final check shows WatchAd closing it whether or
        // not the video was watched.
        videoOffer.Object.SetActive(true);
        var button = host.World.CreateObject("watch video").AddComponent<RewardedVideoOffer>();
        button.Reward = reward;
        button.CloseOnWatch = videoOffer.Object;
        ads.VideoWatched = watched;

        button.WatchAd();

        Assert.Equal([nameof(IAdPlacements.ShowRewardedVideo)], ads.Calls);
        Assert.Equal(coins, Stored(SaveKeys.TotalMoney));
        Assert.Equal(coins, shop.TotalMoney);
        Assert.Equal(popupShown, popup.Object.ActiveSelf);
        Assert.False(videoOffer.Object.ActiveSelf);
    }

    [Fact]
    public void The_shops_rate_button_opens_the_store_page_and_the_back_key_returns_to_the_menu()
    {
        OpenShop();

        shop.RateUS();
        // Checked before Escape is held, so the list can contain nothing but the call made by
        // RateUS.
        Assert.Equal([nameof(IAdPlacements.RateUs)], ads.Calls);

        host.Input.Hold(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.ActiveSceneName);
    }
}

/*
 * Checks how the shop's coin display follows a change of the balance. The constructor builds a
 * small shop scene in which Inapp, WatchVideo and CoinCounter sit on one root object and work with
 * the same balance label, starting from 50 saved coins. The tests then raise the balance through
 * the video reward or lower it by unlocking an item, and follow which of the two labels is active.
 */
using System.Globalization;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class CoinCounterTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SoundRecorder sounds;
    private Inapp shop = null!;
    private WatchVideo reward = null!;
    private Label balance = null!;
    private Label figure = null!;

    public CoinCounterTests()
    {
        sounds = new SoundRecorder(host.World);
        host.World.Store.SetInt(SaveKeys.TotalMoney, 50);
        // The builder runs only at LoadNow below, so shop, reward and the labels are null until
        // then.
        host.World.Scenes.Register(SceneNames.InAppPurchase, scene =>
        {
            var root = scene.CreateObject("shop");
            root.AddComponent<AudioSource>();
            shop = root.AddComponent<Inapp>();
            reward = root.AddComponent<WatchVideo>();
            balance = scene.CreateObject("coins").AddComponent<Label>();
            figure = scene.CreateObject("counting").AddComponent<Label>();
            shop.TotalCoins = balance;
            shop.playeritem = [new Inapp.PlayerItems { price = 100, LockImage = scene.CreateObject("lock") }];
            reward.CoinsText = balance;
            reward.updatecoins = true;
            var counter = root.AddComponent<CoinCounter>();
            counter.Shop = shop;
            counter.Figure = figure;
            counter.Jingle = SoundRecorder.Cluck;
            counter.Source = root.GetComponent<AudioSource>();
        });
        host.World.Scenes.LoadNow(SceneNames.InAppPurchase);
        host.RunFrames(2);
    }

    private int Figure => int.Parse(figure.Text, CultureInfo.InvariantCulture);

    [Fact]
    public void Coins_coming_in_count_up_in_the_balances_place_with_one_jingle_while_the_label_holds_the_true_balance()
    {
        Assert.True(balance.Object.ActiveSelf);
        Assert.False(figure.Object.ActiveSelf);

        // The reward adds 200 to the 50 saved coins, and the label reads 250 before a frame has
        // run.
        reward.ifvideowatched();
        Assert.Equal("250", balance.Text);
        host.RunFrames(1);
        Assert.False(balance.Object.ActiveSelf);
        Assert.True(figure.Object.ActiveSelf);
        var seen = new List<int> { Figure };
        // The cap of 200 samples, 4 s at 0.02 s a frame, ends the loop if the figure never goes
        // away.
        while (figure.Object.ActiveSelf && seen.Count < 200)
        {
            host.RunFrames(1);
            if (figure.Object.ActiveSelf) seen.Add(Figure);
        }

        Assert.InRange(seen[0], 50, 249);
        Assert.Equal(250, seen[^1]);
        // Comparing with a sorted copy proves the count never steps back; repeated numbers are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.InRange(seen.Count * 0.02f, CoinCounter.CountSeconds - 0.05f, CoinCounter.CountSeconds + 0.05f);
        Assert.True(balance.Object.ActiveSelf);
        Assert.Equal("250", balance.Text);
        Assert.Equal(1, sounds.Count(SoundRecorder.Cluck));
    }

    [Fact]
    public void Coins_spent_show_at_once_and_silently()
    {
        reward.ifvideowatched();
        // The first count must be over before the purchase, or the figure would still stand in for
        // the balance.
        host.RunSeconds(1);
        shop.UnlockItem(0);
        host.RunFrames(1);
        Assert.True(balance.Object.ActiveSelf);
        Assert.False(figure.Object.ActiveSelf);
        Assert.Equal("150", balance.Text);
        // The one jingle belongs to the reward; going from 250 to 150 adds none.
        Assert.Equal(1, sounds.Count(SoundRecorder.Cluck));
    }
}

using System.Globalization;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The coin reward for a rewarded video watched to the end: 200 coins each. It does not start the video; a
/// <see cref="RewardedVideoOffer"/> (or any caller of the ad placements) reports the outcome to its two operations.
/// </summary>
public sealed class WatchVideo : Component
{
    /// <summary>Coins paid for one watched video.</summary>
    public const int Reward = 200;

    /// <summary>A coin display to refresh after a reward; may be empty.</summary>
    public Label? CoinsText;

    /// <summary>A popup to open when no video could be shown; may be empty.</summary>
    public Image? NotAvailPopup;

    /// <summary>When set, a reward also updates the balance of the <see cref="Inapp"/> on the same object.</summary>
    public bool updatecoins;

    /// <summary>Pays the reward into the store (and the shop's balance, with <see cref="updatecoins"/>).</summary>
    public void ifvideowatched()
    {
        var balance = Coins.Add(Coins.Balance(World.Store), Reward);
        World.Store.SetInt(SaveKeys.TotalMoney, balance);
        if (CoinsText is not null) CoinsText.Text = balance.ToString(CultureInfo.InvariantCulture);
        if (updatecoins && GetComponent<Inapp>() is { } shop) shop.TotalMoney = World.Store.GetInt(SaveKeys.TotalMoney, balance);
    }

    /// <summary>No video could be shown: opens the not-available popup when there is one.</summary>
    public void ifvideonotwatched() => NotAvailPopup?.Object.SetActive(true);
}

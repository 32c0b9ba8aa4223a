using System.Globalization;
using CoopFamily.Game.Ads;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The skin shop: shows the coin balance, sells five lockable skins for coins and applies a chosen skin. A skin that
/// costs more than the balance opens the video offer instead. The chosen skin's index is stored under "Texture",
/// where the game scene finds it to dress the hen. The back key returns to the main menu.
/// </summary>
public sealed partial class Inapp : Component, IFrameStep
{
    /// <summary>The click's volume.</summary>
    public const float ClickVolume = 0.5f;

    /// <summary>The click sound, played on <see cref="MainCamera"/>'s audio source.</summary>
    public AudioClip? ButonClick;

    /// <summary>Carries the audio source the click plays on.</summary>
    public SceneObject? MainCamera;

    /// <summary>The shop's first panel.</summary>
    public Image? MainPanel;

    /// <summary>The skin panel.</summary>
    public Image? SkinPanel;

    /// <summary>The hen's material in the shop's preview, whose main texture shows the chosen skin.</summary>
    public Material? PlayerMaterial;

    /// <summary>The skin textures, by the number a skin's choose button passes.</summary>
    public TextureData[] PlayerTexture = [];

    /// <summary>Shows the balance.</summary>
    public Label? TotalCoins;

    /// <summary>The video offer, opened when a skin costs more than the balance.</summary>
    public Image? WatchVideoPOpup;

    /// <summary>The shop's not-available popup.</summary>
    public Image? NotAvailPopup;

    /// <summary>The balance as the shop holds it: loaded at start, kept in step with the store by each buy.</summary>
    public int TotalMoney;

    /// <summary>The five lockable skins, items 0 to 4.</summary>
    public PlayerItems[] playeritem = [];

    /// <summary>The lock key of each item.</summary>
    public string[] LockPrefs = [.. SaveKeys.Locks];

    protected override void OnCreate()
    {
        World.Time.TimeScale = 1f;
        TotalMoney = Coins.Balance(World.Store);
        ShowBalance();
        OffLockImages();
    }

    /// <summary>The back key returns to the main menu.</summary>
    public void FrameStep()
    {
        if (InputKit.Of(World)?.BackHeld == true) World.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Hides the lock of every skin whose lock key holds exactly 1 (bought).</summary>
    public void OffLockImages()
    {
        for (var i = 0; i < playeritem.Length && i < LockPrefs.Length; i++)
            if (World.Store.GetInt(LockPrefs[i]) == 1) playeritem[i].LockImage?.SetActive(false);
    }

    /// <summary>Plays the click once at volume 0.5; the shop's click always sounds.</summary>
    public void ButtonClickSound()
    {
        if (ButonClick is not null && MainCamera?.GetComponent<AudioSource>() is { } source) source.PlayOneShot(ButonClick, ClickVolume);
    }

    /// <summary>Clicks and goes to the level grid.</summary>
    public void PlayLevel()
    {
        ButtonClickSound();
        World.Scenes.Load(SceneNames.LevelSelector);
    }

    /// <summary>Shows the skin panel in place of the first panel.</summary>
    public void f_SkinPanel()
    {
        MainPanel?.Object.SetActive(false);
        SkinPanel?.Object.SetActive(true);
    }

    /// <summary>Clicks and opens the game's own store page, as the main menu's rate button does.</summary>
    public void RateUS()
    {
        ButtonClickSound();
        World.Services.Find<IAdPlacements>()?.RateUs();
    }

    /// <summary>Dresses the preview in skin <paramref name="No"/> and stores the choice under "Texture".</summary>
    public void ChoseSkin(int No)
    {
        if (No < 0 || No >= PlayerTexture.Length) return;
        if (PlayerMaterial is not null) PlayerMaterial.MainTexture = PlayerTexture[No];
        World.Store.SetInt(SaveKeys.Texture, No);
    }

    /// <summary>
    /// Buys skin item <paramref name="id"/>: with too few coins the video offer opens and nothing else changes;
    /// otherwise its lock goes, the price is paid and the item is stored as bought.
    /// </summary>
    public void UnlockItem(int id)
    {
        var item = playeritem[id];
        // The store holds the true balance: a reward watched while the shop was open may have raised it behind the
        // working balance's back, and a purchase must never write those coins away.
        TotalMoney = Coins.Balance(World.Store);
        if (TotalMoney < item.price)
        {
            WatchVideoPOpup?.Object.SetActive(true);
            return;
        }
        item.LockImage?.SetActive(false);
        TotalMoney = Coins.Pay(TotalMoney, item.price);
        ShowBalance();
        World.Store.SetInt(SaveKeys.TotalMoney, TotalMoney);
        World.Store.SetInt(LockPrefs[id], 1);
    }

    /// <summary>Closes the video offer.</summary>
    public void NoWatchVideo() => WatchVideoPOpup?.Object.SetActive(false);

    /// <summary>Closes the not-available popup.</summary>
    public void f_NotAvailPopup() => NotAvailPopup?.Object.SetActive(false);

    private void ShowBalance()
    {
        if (TotalCoins is not null) TotalCoins.Text = TotalMoney.ToString(CultureInfo.InvariantCulture);
    }
}

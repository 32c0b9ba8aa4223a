using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Shell;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Ads;

/// <summary>
/// A cross-promotion picture: each new one shows the next of the publisher's games in turn (starting over after the
/// last, for the whole run), and pressing it opens that game's store page.
/// </summary>
public sealed class SuccessBanner : Component
{
    /// <summary>Shows the promoted game's picture.</summary>
    public Image? BannerImage;

    /// <summary>Pictures of the promoted games, at least one.</summary>
    public TextureData[] BannerSprites = [];

    /// <summary>Package identifiers of the promoted games, in the order of <see cref="BannerSprites"/>.</summary>
    public string[] Bannerurl = [];

    /// <summary>The rotation counter shared by every picture: the index the next one shows. 0 when the game starts.</summary>
    public static int BannerNo;

    private int shownIndex = -1;

    /// <summary>The index of the game this picture shows, or −1 before it was created.</summary>
    public int ShownIndex => shownIndex;

    protected override void OnCreate()
    {
        if (BannerSprites.Length == 0) return;
        if (BannerNo >= BannerSprites.Length) BannerNo = 0;
        if (BannerImage is not null) BannerImage.Sprite = BannerSprites[BannerNo];
        shownIndex = BannerNo;
        BannerNo++;
    }

    /// <summary>Opens the store page of the game this picture shows.</summary>
    public void BannerLink()
    {
        // Each picture keeps the game it shows: a later picture moving the shared counter on must not send the
        // player to a game other than the one they pressed.
        if (shownIndex < 0 || shownIndex >= Bannerurl.Length) return;
        World.Services.Find<SystemShell>()?.OpenStoreLink(AdsManager.StorePagePrefix + Bannerurl[shownIndex]);
    }
}

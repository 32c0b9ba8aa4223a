namespace CoopFamily.Game.Ads;

/// <summary>
/// The ad networks' identifiers and the game's package identifier. The identifiers are placeholders of the forms the
/// networks use; the publisher's own accounts replace them. Nothing here is a secret: these values ship in every copy
/// of the game.
/// </summary>
public static class AdUnits
{
    /// <summary>The game's package identifier, used in its own store link.</summary>
    public static readonly string GAME_BUNDLE = "com.wrenfield.coopfamily";

    /// <summary>The video network's game identifier: 7 decimal digits.</summary>
    public static readonly string TOVRA_ADS_ID = "3141592";

    /// <summary>
    /// The main network's application identifier (not read by the game): the network's application prefix
    /// ("kirva-app-"), 16 digits, a tilde, 10 digits.
    /// </summary>
    public static readonly string KIRVA_ID = "kirva-app-2718281828459045~2353602874";

    /// <summary>The main network's medium-rectangle banner unit: prefix, the same 16 digits, a slash, 10 digits.</summary>
    public static readonly string KIRVA_SUCCESSSBANNER = "kirva-app-2718281828459045/7135266249";

    /// <summary>The main network's full-screen ad unit, of the same form.</summary>
    public static readonly string KIRVA_INTERSITIAL = "kirva-app-2718281828459045/7757247093";

    /// <summary>A rewarded-video unit of the main network under another publisher number (not read by the game).</summary>
    public static readonly string KIRVA_REWARDEDVIDEO = "kirva-app-1618033988749894/8204586834";

    /// <summary>The second network's full-screen placement: 16 digits, an underscore, 16 digits.</summary>
    public static readonly string ZEL_INTERSITIAL = "5772156649015328_6065120900824024";

    /// <summary>The second network's banner placement: the same first 16 digits as <see cref="ZEL_INTERSITIAL"/>.</summary>
    public static readonly string ZEL_BANNER = "5772156649015328_3105296316082746";
}

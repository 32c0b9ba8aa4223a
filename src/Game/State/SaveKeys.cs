namespace CoopFamily.Game.State;

/// <summary>
/// Every key of the saved-state store, in one place. Integer keys unless noted; a key never written reads 0.
/// The two audio switches are inverted: 0 means on.
/// </summary>
public static class SaveKeys
{
    /// <summary>The level to play next: 0–29 story levels, 30 free mode.</summary>
    public const string Level = "Level";

    /// <summary>Progress: the highest story level unlocked (30 once the last one is won).</summary>
    public const string SavedLevel = "SavedLevel";

    /// <summary>The player's coins.</summary>
    public const string TotalMoney = "TotalMoney";

    /// <summary>Index of the skin texture last chosen in the shop.</summary>
    public const string Texture = "Texture";

    /// <summary>1 once the tutorial has been paged through.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>The chosen character look: 0 or 1.</summary>
    public const string CurrentPlayer = "CurrentPlayer";

    /// <summary>Lock keys of the five shop skins, in the order of the shop's items: 1 means bought.</summary>
    public static readonly IReadOnlyList<string> Locks = ["Lock1", "Lock2", "Lock3", "Lock4", "Lock5"];

    /// <summary>Sound effects switch, inverted: 0 on, 1 off.</summary>
    public const string SoundOnPref = "SoundOnPref";

    /// <summary>Music switch, inverted: 0 on, 1 off.</summary>
    public const string MusicOnPref = "MusicOnPref";

    /// <summary>Music volume, a float 0.0–1.0.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>1 once the player has moved the volume slider.</summary>
    public const string CheckMusic = "CheckMusic";

    /// <summary>1 once the main menu has been revealed after the boot wait.</summary>
    public const string Loading = "loading";
}

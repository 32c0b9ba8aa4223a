using CoopFamily.Game.State;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// The skin the player chose in the shop, for the game scene to dress the hen in. The shop stores the index of the
/// chosen texture under "Texture"; the game scene passes the same list of skin textures that the shop offers.
/// </summary>
public static class ChosenSkin
{
    /// <summary>What "Texture" holds once the player went back to the hen's own coat: no skin of the list.</summary>
    public const int OwnCoat = -1;

    /// <summary>
    /// The chosen skin out of <paramref name="skins"/>, or null when none was ever chosen (or the saved game was reset)
    /// or the stored index lies outside the list: then the hen keeps the look the level gives her.
    /// </summary>
    public static TextureData? From(IPreferenceStore store, IReadOnlyList<TextureData> skins)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(skins);
        if (!store.HasKey(SaveKeys.Texture)) return null;
        var index = store.GetInt(SaveKeys.Texture);
        return index >= 0 && index < skins.Count ? skins[index] : null;
    }
}

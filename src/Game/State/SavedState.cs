using CoopFamily.Platform.Storage;

namespace CoopFamily.Game.State;

/// <summary>Operations on the saved state as a whole.</summary>
public static class SavedState
{
    /// <summary>
    /// Wipes every key: afterwards the store is in its first-run state (level 0 with the tutorial, no coins, every skin
    /// locked, character 0, music and clicks on, volume 0.0). Nothing is written back.
    /// </summary>
    public static void Reset(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.DeleteAll();
    }
}

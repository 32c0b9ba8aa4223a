using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.State;

/// <summary>
/// Records level progress when a level is won. One sits on the level controller's object; it has no fields.
/// </summary>
public sealed class CLProgress : Component
{
    /// <summary>
    /// Writes <paramref name="currentLevel"/> + 1 under <paramref name="key"/>, reads it back, and raises
    /// "SavedLevel" to it when "SavedLevel" is lower. "SavedLevel" never goes down here.
    /// </summary>
    public void UpdateLevel(string key, int currentLevel)
    {
        var store = World.Store;
        store.SetInt(key, currentLevel + 1);
        var level = store.GetInt(key);
        if (store.GetInt(SaveKeys.SavedLevel) < level) store.SetInt(SaveKeys.SavedLevel, level);
    }
}

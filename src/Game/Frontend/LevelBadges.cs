using System.Globalization;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Dresses the level grid from the saved progress when the scene starts: a lock on every level not yet open (above
/// "SavedLevel"), a tick on every level already won (below it), and the count of won levels in the header.
/// </summary>
public sealed class LevelBadges : Component
{
    /// <summary>The lock of each level, by level identifier.</summary>
    public SceneObject[] Locks = [];

    /// <summary>The won mark of each level, by level identifier.</summary>
    public SceneObject[] WonMarks = [];

    /// <summary>Shows how many story levels are won.</summary>
    public Label? Progress;

    protected override void OnCreate()
    {
        var saved = World.Store.GetInt(SaveKeys.SavedLevel);
        for (var i = 0; i < Locks.Length; i++) Locks[i].SetActive(saved < i);
        for (var i = 0; i < WonMarks.Length; i++) WonMarks[i].SetActive(saved > i);
        if (Progress is not null)
        {
            var won = Math.Clamp(saved, 0, WonMarks.Length);
            Progress.Text = string.Create(CultureInfo.InvariantCulture, $"{won} / {WonMarks.Length} won");
        }
    }
}

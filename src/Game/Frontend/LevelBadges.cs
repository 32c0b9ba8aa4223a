using System.Globalization;
using CoopFamily.Game.Stars;
using CoopFamily.Game.State;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Frontend;

/// <summary>
/// Dresses the level grid from the saved progress when the scene starts: a lock on every level not yet open (above
/// "SavedLevel"), a tick on every level already won (below it), the stars each won level earned at best, and in the
/// header the count of won levels and of all the stars.
/// </summary>
public sealed class LevelBadges : Component
{
    /// <summary>The lock of each level, by level identifier.</summary>
    public SceneObject[] Locks = [];

    /// <summary>The won mark of each level, by level identifier.</summary>
    public SceneObject[] WonMarks = [];

    /// <summary>Shows how many story levels are won.</summary>
    public Label? Progress;

    /// <summary>The row of three stars of each level, by level identifier; its children carry the stars' images.</summary>
    public SceneObject[] StarRows = [];

    /// <summary>Shows all the stars earned ("Stars 47 / 90").</summary>
    public Label? StarTotal;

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
        ShowStars(saved);
    }

    /// <summary>A won level shows its three stars, the earned ones lit; a level not won yet shows none.</summary>
    private void ShowStars(int saved)
    {
        for (var i = 0; i < StarRows.Length; i++)
        {
            var row = StarRows[i];
            row.SetActive(saved > i);
            var earned = LevelRecords.StarsOf(World.Store, i);
            for (var k = 0; k < row.ChildCount; k++)
                if (row.GetChild(k).GetComponent<Image>() is { } star) star.Color = k < earned ? Color.White : SuccessStars.Dimmed;
        }
        if (StarTotal is not null) StarTotal.Text = SuccessStars.TotalLine(LevelRecords.TotalStars(World.Store));
    }
}

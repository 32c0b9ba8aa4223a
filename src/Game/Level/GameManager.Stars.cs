using CoopFamily.Game.Player;
using CoopFamily.Game.Stars;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Level;

// The play clock and the stars of a win: timed from "Let's go!" to the win in game time (a pause stops it), rated at
// the win, recorded with the progress and shown on the success dialog.
public sealed partial class GameManager
{
    private double playStartedAt;

    /// <summary>Seconds of play from the objective's OK to the win; the clock so far while the level is in play.</summary>
    public float PlaySeconds => (float)((wonAt ?? World.Time.Time) - playStartedAt);

    private double? wonAt;

    /// <summary>The stars the win earned (0 before a win).</summary>
    public int EarnedStars { get; private set; }

    /// <summary>The time the win set as the level's new best; null when it set none.</summary>
    public float? NewBest { get; private set; }

    private void StartPlayClock() => playStartedAt = World.Time.Time;

    /// <summary>At the moment of the win: the clock stops and the stars are counted from the health left and the time.</summary>
    private void RateWin()
    {
        wonAt = World.Time.Time;
        // A level played for the player, even in part, earns no stars: they are for what the player does alone.
        EarnedStars = !WasShown && ParTimes.Of(ID) is { } par
            ? StarRating.For(LevelCatalogue.IsCombatLevel(ID), PlayedHealthShare(), PlaySeconds, par)
            : 0;
    }

    /// <summary>With the progress: the stars and the best time go into the saved state.</summary>
    private void RecordWin()
    {
        if (EarnedStars > 0 && LevelRecords.Record(World.Store, ID, EarnedStars, PlaySeconds)) NewBest = PlaySeconds;
    }

    /// <summary>
    /// The success dialog <paramref name="dialog"/> lights the earned stars and tells a new best. Free mode keeps no
    /// record: its stars stay as they are.
    /// </summary>
    private void ShowStarsOn(SceneObject dialog)
    {
        if (!LevelRecords.Keeps(ID)) return;
        dialog.GetComponent<SuccessStars>()?.Show(EarnedStars, NewBest, LevelRecords.TotalStars(World.Store), WasShown ? SuccessStars.ShownLine : null);
    }

    /// <summary>The played character's health over her full health; full when she has no health to lose.</summary>
    private float PlayedHealthShare()
    {
        var played = LevelCatalogue.Find(ID)?.SecondCharacter == true ? Player1 : Player;
        if (played?.Object.GetComponent<PlayerHealthBehaviour>() is not { maxhealth: > 0f } health) return 1f;
        return Math.Clamp(health.health / health.maxhealth, 0f, 1f);
    }
}

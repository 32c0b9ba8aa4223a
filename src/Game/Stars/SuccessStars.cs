using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Stars;

/// <summary>
/// The stars of a success dialog: the earned ones bright, the others dimmed, with a line for a new best time and, on
/// the final popup, the stars of the whole story.
/// </summary>
public sealed class SuccessStars : Component
{
    /// <summary>A star not earned: the same picture, greyed and faint.</summary>
    /// <summary>The stars a dialog shows.</summary>
    public const int Count = StarRating.Most;

    public static readonly Color Dimmed = new(0.42f, 0.38f, 0.36f, 0.45f);

    /// <summary>The three stars, left to right. Set by the scene.</summary>
    public Image[] Stars = [];

    /// <summary>The dialog's line under the stars; it tells a new best. Set by the scene; may be empty.</summary>
    public Label? Line;

    /// <summary>Shows the stars of the whole story ("Stars 47 / 90"). Set by the scene; may be empty.</summary>
    public Label? Total;

    private string? usualLine;

    /// <summary>The line of a win in a level that was partly played for the player.</summary>
    public const string ShownLine = "Stars are for levels you play all yourself.";

    /// <summary>
    /// Lights <paramref name="earned"/> stars; a new best replaces the usual line with its time, else
    /// <paramref name="note"/> does when there is one.
    /// </summary>
    public void Show(int earned, float? newBest, int total, string? note = null)
    {
        for (var i = 0; i < Stars.Length; i++) Stars[i].Color = i < earned ? Color.White : Dimmed;
        if (Line is not null)
        {
            usualLine ??= Line.Text;
            Line.Text = newBest is { } seconds ? NewBestLine(seconds) : note ?? usualLine;
        }
        if (Total is not null) Total.Text = TotalLine(total);
    }

    public static string NewBestLine(float seconds) => "New best: " + LevelRecords.Clock(seconds);

    public static string TotalLine(int total) => $"Stars {total} / {LevelRecords.MostStars}";
}

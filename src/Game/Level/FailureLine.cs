using CoopFamily.Game.Player;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Level;

/// <summary>
/// The failed box's line, said for what went wrong each time the box opens: the played character who needs a rest
/// (the hen, or the chick in its own levels), or a race that was simply lost while nobody was hurt.
/// </summary>
public sealed class FailureLine : Component
{
    public const string HenRests = "The hen needs a rest. Try again?";
    public const string ChickRests = "The chick needs a rest. Try again?";
    public const string RaceLost = "The race is lost. Try again?";

    /// <summary>The failed box's line. Set by the scene.</summary>
    public Label? Line;

    protected override void OnEnable()
    {
        if (Line is not null && GameManager.Instance is { } gm) Line.Text = For(gm);
    }

    /// <summary>The line for the level <paramref name="gm"/> runs, as it stands now.</summary>
    public static string For(GameManager gm)
    {
        ArgumentNullException.ThrowIfNull(gm);
        var chickPlays = LevelCatalogue.Find(gm.ID)?.SecondCharacter == true;
        var played = chickPlays ? gm.Player1 : gm.Player;
        var fell = played?.Object.GetComponent<PlayerHealthBehaviour>() is not { IsDead: false };
        if (!fell) return RaceLost;
        return chickPlays ? ChickRests : HenRests;
    }
}

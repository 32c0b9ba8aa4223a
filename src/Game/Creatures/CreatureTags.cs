namespace CoopFamily.Game.Creatures;

/// <summary>The tags that tell the creatures and the hen apart; compared by exact text.</summary>
public static class CreatureTags
{
    /// <summary>The root object of the played character.</summary>
    public const string Player = "Player";

    /// <summary>Every enemy.</summary>
    public const string Enemy = "Enemy";

    /// <summary>The mate, the kids and race rivals.</summary>
    public const string Ally = "Ally";
}

namespace CoopFamily.Game;

/// <summary>
/// The tags that tell the game's characters apart, compared by exact text: the content puts them on, the game's
/// components and the level bot look for them.
/// </summary>
public static class SceneTags
{
    /// <summary>The played character's root object.</summary>
    public const string Player = "Player";

    /// <summary>Every enemy.</summary>
    public const string Enemy = "Enemy";

    /// <summary>The mate, the kids, the eggs and race rivals.</summary>
    public const string Ally = "Ally";
}

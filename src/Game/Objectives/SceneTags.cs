namespace CoopFamily.Game.Objectives;

/// <summary>The tags the world's volumes tell characters apart by, compared by exact text.</summary>
internal static class SceneTags
{
    /// <summary>The played character's root object.</summary>
    public const string Player = "Player";

    /// <summary>The mate, the kids and race rivals.</summary>
    public const string Ally = "Ally";
}

namespace CoopFamily.Bot;

/// <summary>What the bot is heading for.</summary>
public enum GoalKind
{
    /// <summary>Nothing to do that the level shows.</summary>
    None,

    /// <summary>The active checkpoint of a chain (walk in; press the action button when it shows).</summary>
    Checkpoint,

    /// <summary>A goal zone of the level (walk in).</summary>
    GoalZone,

    /// <summary>A race's finish line (get there first).</summary>
    FinishLine,

    /// <summary>The ball game (walk to the ball; kick with the action button).</summary>
    BallGame,

    /// <summary>An enemy to fight.</summary>
    Enemy,

    /// <summary>Nothing in sight: a novice walks off somewhere to look for it, as a player does.</summary>
    Explore,
}

namespace CoopFamily.Game.Level;

/// <summary>How the running level has ended so far. The first outcome holds: a won level cannot be lost, nor a lost one won.</summary>
public enum LevelOutcome
{
    /// <summary>Still in play.</summary>
    Playing,

    /// <summary>The success chain has begun.</summary>
    Won,

    /// <summary>The hen died or the race was lost: the failure chain has begun.</summary>
    Lost,
}

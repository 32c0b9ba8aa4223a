namespace CoopFamily.Bot;

/// <summary>How the level bot plays.</summary>
public enum Skill
{
    /// <summary>Quick and exact: the bot that proves every level can be won.</summary>
    Expert,

    /// <summary>Plays like a newcomer who sees the screen: slow to react, a little off in aim and timing.</summary>
    Novice,

    /// <summary>Closes the objective box, then touches nothing (every fight must then be lost).</summary>
    Idle,
}

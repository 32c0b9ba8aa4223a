namespace CoopFamily.Game.Level;

/// <summary>
/// Shows a stuck player how a level is done by playing it for them. The executable registers one as a service of the
/// world; without one the game offers no "Show me". It tells the level controller when it starts playing
/// (<see cref="GameManager.BeginWatching"/>) and when it hands back (<see cref="GameManager.TakeOver"/>).
/// </summary>
public interface IDemonstrator
{
    /// <summary>The next start of the game scene that runs level <paramref name="level"/> is played for the player.</summary>
    void Request(int level);
}

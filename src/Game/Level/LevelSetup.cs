namespace CoopFamily.Game.Level;

/// <summary>
/// How one level is set up in the shared game scene: its content slot, objective line and the shared objects it
/// switches, who is placed and where the mate goes.
/// </summary>
/// <param name="Id">The level identifier: 0–29 story levels, 30 free mode.</param>
/// <param name="Slot">Index into the controller's level contents and spawn points.</param>
/// <param name="Objective">The line the info box shows.</param>
/// <param name="HealthBar">The health bar is switched on (exactly the combat levels).</param>
/// <param name="Feeders">Both chicken feeders are switched on.</param>
/// <param name="EnvOff">The environment piece switched off, or null for none.</param>
/// <param name="SecondCharacter">The second playable character is placed instead of the hen.</param>
/// <param name="Mate">What happens to the mate.</param>
/// <param name="MatePlace">The mate place used when the mate waits.</param>
/// <param name="CameraDistance">The follow camera's distance, or null to keep the scene's.</param>
public sealed record LevelSetup(
    int Id,
    int Slot,
    string Objective,
    bool HealthBar,
    bool Feeders,
    int? EnvOff,
    bool SecondCharacter,
    MateSetup Mate,
    int MatePlace,
    int? CameraDistance);

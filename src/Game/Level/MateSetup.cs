namespace CoopFamily.Game.Level;

/// <summary>What a level does with the mate when the characters are placed.</summary>
public enum MateSetup
{
    /// <summary>The mate is left as the scene has it.</summary>
    LeftAlone,

    /// <summary>The mate is put at one of the controller's mate places and waits there without following.</summary>
    WaitsAt,

    /// <summary>The mate is put beside the player's spawn point and switched on; it keeps its rotation and follow setting.</summary>
    Follows,
}

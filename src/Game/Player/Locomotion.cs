namespace CoopFamily.Game.Player;

/// <summary>The hen's locomotion clips, as the "Vertical" axis chooses them.</summary>
public enum Locomotion
{
    /// <summary>Standing, walking backwards or sideways, in the air.</summary>
    Idle,

    /// <summary>A forward push.</summary>
    Walk,

    /// <summary>A full forward push while sprinting.</summary>
    Run,
}

namespace CoopFamily.Content.Art.Clips;

/// <summary>
/// The names clips are played by. Every character carries the creature set (<see cref="Idle"/>, <see cref="Walk"/>,
/// <see cref="Run"/>, <see cref="Eat"/> for the "jump" slot, <see cref="Attack"/>, <see cref="Die"/>); chickens also
/// carry the action clips. Dead bodies carry <see cref="DeadBody"/>.
/// </summary>
public static class ClipNames
{
    /// <summary>Standing: breathing and looking around (loops).</summary>
    public const string Idle = "Idle";

    /// <summary>Walking (loops). The hen's walk speed is set on the clip of this name.</summary>
    public const string Walk = "Walk";

    /// <summary>Running (loops).</summary>
    public const string Run = "Run";

    /// <summary>Pecking at the ground: eating, also played in the "jump" slot (once).</summary>
    public const string Eat = "Eat";

    /// <summary>A peck or a bite forward (once).</summary>
    public const string Attack = "Attack";

    /// <summary>Falling over; holds the last pose.</summary>
    public const string Die = "Die";

    /// <summary>Kicking a ball forward with the right foot (once).</summary>
    public const string Kick = "Kick";

    /// <summary>Sitting down; holds the last pose.</summary>
    public const string Sit = "Sit";

    /// <summary>Dipping the beak and tipping the head back to swallow (once).</summary>
    public const string Drink = "Drink";

    /// <summary>Bending to take something in the beak and rising with it (once).</summary>
    public const string PickUp = "PickUp";

    /// <summary>Bending to put something down, with a little shake (once).</summary>
    public const string Drop = "Drop";

    /// <summary>Poking about in a bush: looking left and right, scratching (once).</summary>
    public const string Search = "Search";

    /// <summary>The dying motion on every dead body, slowed by the body itself; holds the last pose.</summary>
    public const string DeadBody = "Scorpion_die";

    /// <summary>The six clips every creature has.</summary>
    public static readonly IReadOnlyList<string> Creature = [Idle, Walk, Run, Eat, Attack, Die];

    /// <summary>The chickens' clips beyond the creature set: the ball kick, sitting and the checkpoint actions.</summary>
    public static readonly IReadOnlyList<string> ChickenActions = [Kick, Sit, Drink, PickUp, Drop, Search];
}

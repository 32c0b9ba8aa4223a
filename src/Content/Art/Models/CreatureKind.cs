namespace CoopFamily.Content.Art.Models;

/// <summary>The body plans the clips are written for.</summary>
public enum CreatureKind
{
    /// <summary>Hen, rooster, chick: two legs, two wings, a head that pecks.</summary>
    Bird,

    /// <summary>Eight legs, two claws, a tail of segments ending in a sting.</summary>
    Scorpion,

    /// <summary>Rat, fox: four legs, a head that bites, a tail.</summary>
    Quadruped,

    /// <summary>A chain of body segments behind a head.</summary>
    Snake,

    /// <summary>Something that does not move by itself (an egg).</summary>
    Still,
}

namespace CoopFamily.Platform.Physics;

/// <summary>Where the last move of a <see cref="CharacterMover"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The move touched nothing.</summary>
    None = 0,

    /// <summary>Touched a wall or a slope too steep to stand on.</summary>
    Sides = 1,

    /// <summary>Touched a ceiling.</summary>
    Above = 2,

    /// <summary>Touched ground it can stand on.</summary>
    Below = 4,
}

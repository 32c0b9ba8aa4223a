namespace CoopFamily.Game.Level;

/// <summary>
/// The set-up of all 31 levels, indexed by level identifier (0–29 story, 30 free mode), and the rules derived from it.
/// </summary>
public static class LevelCatalogue
{
    /// <summary>Identifier of free mode, the last row.</summary>
    public const int FreeMode = 30;

    /// <summary>Health of the hen in free mode, both maximum and current.</summary>
    public const float FreeModeHealth = 200f;

    /// <summary>Row i is level i.</summary>
    public static IReadOnlyList<LevelSetup> Rows { get; } =
    [
        Level(0, slot: 0, "Eat some food to fulfill your need.", envOff: 0),
        Level(1, slot: 1, "Learn how to kill for survival.", envOff: 0, healthBar: true),
        Level(2, slot: 2, "Pick some worm and take them to your place.", envOff: 0),
        Level(3, slot: 3, "Eat some food and find your mate from the house.", envOff: 1, mate: MateSetup.WaitsAt),
        Level(4, slot: 4, "Your mate is ready for some serious fight.", envOff: 1, healthBar: true, mate: MateSetup.Follows),
        Level(5, slot: 5, "Follow these rings and complete your level.", envOff: null, mate: MateSetup.Follows),
        Level(6, slot: 10, "Enemies are coming to destroy your eggs.Protect them.", envOff: 0, healthBar: true, feeders: true, mate: MateSetup.Follows),
        Level(7, slot: 11, "Teach your kids how to find food and survive.", envOff: 0, healthBar: true),
        Level(8, slot: 12, "Time for your kids to have fun.", envOff: 0, healthBar: true, secondCharacter: true),
        Level(9, slot: 13, "Follow the checkpoints.Get into the house.", envOff: 1, secondCharacter: true),
        Level(10, slot: 14, "Find food in the kitchen and take it out.", envOff: 1, secondCharacter: true),
        Level(11, slot: 6, "Follow these checkpoints and get food and water.", envOff: 0, feeders: true),
        Level(12, slot: 7, "Your mate is in danger protect her.", envOff: 0, healthBar: true, feeders: true, mate: MateSetup.WaitsAt, matePlace: 1),
        Level(13, slot: 8, "Follow your mate and get back to yor home.", envOff: 0, feeders: true, mate: MateSetup.Follows),
        Level(14, slot: 9, "Chicken feeder is empty.Go and collect some food.", envOff: 0, feeders: true, mate: MateSetup.WaitsAt, matePlace: 2),
        Level(15, slot: 15, "Your mate is taking chicks outside for some fun.", envOff: 0, cameraDistance: 9),
        Level(16, slot: 16, "Beaware of what is coming for your kids.", envOff: 0, healthBar: true, cameraDistance: 9),
        Level(17, slot: 17, "Take your kids back home and collect some food.", envOff: 0, feeders: true, mate: MateSetup.WaitsAt, matePlace: 3, cameraDistance: 8),
        Level(18, slot: 18, "Play hide and seek with your kids.", envOff: 0, mate: MateSetup.WaitsAt, matePlace: 3),
        Level(19, slot: 19, "Win a race against your sibling.", envOff: 0, secondCharacter: true),
        Level(20, slot: 20, "Protect yourself and your sibling.", envOff: 0, healthBar: true, secondCharacter: true, cameraDistance: 7),
        Level(21, slot: 21, "Follow the checkpoints and reach home.", envOff: 0, feeders: true, secondCharacter: true, cameraDistance: 7),
        Level(22, slot: 22, "Collect some food, Get into the house and have some fun.", envOff: 0, feeders: true, mate: MateSetup.Follows, cameraDistance: 9),
        Level(23, slot: 23, "Take some food outside and protect your kids.", envOff: 1, healthBar: true),
        Level(24, slot: 24, "Go and protect your house from invaders.", envOff: null, healthBar: true, feeders: true, cameraDistance: 8),
        Level(25, slot: 25, "Your kid got stucked in mud. Go and help him. Careful mud will slow you down.", envOff: null, mate: MateSetup.WaitsAt, matePlace: 3),
        Level(26, slot: 26, "Collect some herbs for your kids to save his life.", envOff: null),
        Level(27, slot: 27, "Your family are waiting at kids birthday party. Take your kid to join them.", envOff: null, feeders: true, mate: MateSetup.WaitsAt, matePlace: 3),
        Level(28, slot: 28, "Enemies are coming to destroy your birthday plan.Protect your kids with mate.", envOff: null, healthBar: true, feeders: true, mate: MateSetup.Follows),
        Level(29, slot: 29, "Race with your kids just for fun.", envOff: null, cameraDistance: 8),
        Level(30, slot: 30, "This is your free mode enjoy yourself as you can.", envOff: null, healthBar: true, feeders: true, mate: MateSetup.Follows),
    ];

    /// <summary>
    /// One row: what a level names differs from the plain set-up (no health bar, no feeders, the hen played, the mate
    /// left alone at place 0, the scene's camera distance). Every row says which environment piece goes, or null.
    /// </summary>
    private static LevelSetup Level(
        int id,
        int slot,
        string objective,
        int? envOff,
        bool healthBar = false,
        bool feeders = false,
        bool secondCharacter = false,
        MateSetup mate = MateSetup.LeftAlone,
        int matePlace = 0,
        int? cameraDistance = null) =>
        new(id, slot, objective, healthBar, feeders, envOff, secondCharacter, mate, matePlace, cameraDistance);

    /// <summary>The row of level <paramref name="id"/>, or null for an identifier outside 0–30.</summary>
    public static LevelSetup? Find(int id) => id >= 0 && id < Rows.Count ? Rows[id] : null;

    /// <summary>True for the levels that show the health bar and the second action button.</summary>
    public static bool IsCombatLevel(int id) => Find(id)?.HealthBar ?? false;

    /// <summary>
    /// The identifier a stored "Level" value plays: below 0 plays level 0, above free mode plays free mode (winning
    /// free mode stores 31).
    /// </summary>
    public static int ClampLevel(int stored) => Math.Clamp(stored, 0, FreeMode);
}

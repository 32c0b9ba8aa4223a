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
        //  id, slot, objective line, health bar, feeders, env off, second character, mate, mate place, camera
        new(0, 0, "Eat some food to fulfill your need.", false, false, 0, false, MateSetup.LeftAlone, 0, null),
        new(1, 1, "Learn how to kill for survival.", true, false, 0, false, MateSetup.LeftAlone, 0, null),
        new(2, 2, "Pick some worm and take them to your place.", false, false, 0, false, MateSetup.LeftAlone, 0, null),
        new(3, 3, "Eat some food and find your mate from the house.", false, false, 1, false, MateSetup.WaitsAt, 0, null),
        new(4, 4, "Your mate is ready for some serious fight.", true, false, 1, false, MateSetup.Follows, 0, null),
        new(5, 5, "Follow these rings and complete your level.", false, false, null, false, MateSetup.Follows, 0, null),
        new(6, 10, "Enemies are coming to destroy your eggs.Protect them.", true, true, 0, false, MateSetup.Follows, 0, null),
        new(7, 11, "Teach your kids how to find food and survive.", true, false, 0, false, MateSetup.LeftAlone, 0, null),
        new(8, 12, "Time for your kids to have fun.", true, false, 0, true, MateSetup.LeftAlone, 0, null),
        new(9, 13, "Follow the checkpoints.Get into the house.", false, false, 1, true, MateSetup.LeftAlone, 0, null),
        new(10, 14, "Find food in the kitchen and take it out.", false, false, 1, true, MateSetup.LeftAlone, 0, null),
        new(11, 6, "Follow these checkpoints and get food and water.", false, true, 0, false, MateSetup.LeftAlone, 0, null),
        new(12, 7, "Your mate is in danger protect her.", true, true, 0, false, MateSetup.WaitsAt, 1, null),
        new(13, 8, "Follow your mate and get back to yor home.", false, true, 0, false, MateSetup.Follows, 0, null),
        new(14, 9, "Chicken feeder is empty.Go and collect some food.", false, true, 0, false, MateSetup.WaitsAt, 2, null),
        new(15, 15, "Your mate is taking chicks outside for some fun.", false, false, 0, false, MateSetup.LeftAlone, 0, 9),
        new(16, 16, "Beaware of what is coming for your kids.", true, false, 0, false, MateSetup.LeftAlone, 0, 9),
        new(17, 17, "Take your kids back home and collect some food.", false, true, 0, false, MateSetup.WaitsAt, 3, 8),
        new(18, 18, "Play hide and seek with your kids.", false, false, 0, false, MateSetup.WaitsAt, 3, null),
        new(19, 19, "Win a race against your sibling.", false, false, 0, true, MateSetup.LeftAlone, 0, null),
        new(20, 20, "Protect yourself and your sibling.", true, false, 0, true, MateSetup.LeftAlone, 0, 7),
        new(21, 21, "Follow the checkpoints and reach home.", false, true, 0, true, MateSetup.LeftAlone, 0, 7),
        new(22, 22, "Collect some food, Get into the house and have some fun.", false, true, 0, false, MateSetup.Follows, 0, 9),
        new(23, 23, "Take some food outside and protect your kids.", true, false, 1, false, MateSetup.LeftAlone, 0, null),
        new(24, 24, "Go and protect your house from invaders.", true, true, null, false, MateSetup.LeftAlone, 0, 8),
        new(25, 25, "Your kid got stucked in mud. Go and help him. Careful mud will slow you down.", false, false, null, false, MateSetup.WaitsAt, 3, null),
        new(26, 26, "Collect some herbs for your kids to save his life.", false, false, null, false, MateSetup.LeftAlone, 0, null),
        new(27, 27, "Your family are waiting at kids birthday party. Take your kid to join them.", false, true, null, false, MateSetup.WaitsAt, 3, null),
        new(28, 28, "Enemies are coming to destroy your birthday plan.Protect your kids with mate.", true, true, null, false, MateSetup.Follows, 0, null),
        new(29, 29, "Race with your kids just for fun.", false, false, null, false, MateSetup.LeftAlone, 0, 8),
        new(30, 30, "This is your free mode enjoy yourself as you can.", true, true, null, false, MateSetup.Follows, 0, null),
    ];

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

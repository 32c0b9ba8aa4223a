using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// Marks a pushable prop. The hen's first push spills it (<see cref="RemainFood"/>), clears
/// <see cref="RemainWater"/> or burns it (<see cref="ScoreAdd"/>); each mark is cleared when used, so it happens once.
/// </summary>
public sealed class ScoreAdded : Component
{
    /// <summary>A class-wide slot that nothing sets or reads.</summary>
    public static ScoreAdded? Instance { get; set; }

    /// <summary>The first push burns the prop: its material 0 becomes the pusher's burn material.</summary>
    public bool ScoreAdd;

    /// <summary>Nothing reads it.</summary>
    public int ScorePoints = 1;

    /// <summary>The first push spills the prop: the intact look (child 0) goes, the pieces (children 1 to 5) show, and 3 s later the prop is gone.</summary>
    public bool RemainFood;

    /// <summary>The first push clears it; nothing else reads it.</summary>
    public bool RemainWater;
}

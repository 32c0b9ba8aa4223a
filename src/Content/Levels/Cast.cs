using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Levels;

/// <summary>The family every level shares: the hen, the chick who plays in the kids' levels, and the mate.</summary>
public sealed class Cast
{
    public required SceneObject Hen { get; init; }
    public required SceneObject Chick { get; init; }
    public required SceneObject Mate { get; init; }
}

using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Navigation;

/// <summary>The walker the grid is built for and what counts as an obstacle to it.</summary>
public sealed class NavigationOptions
{
    /// <summary>Side of a grid cell, world units.</summary>
    public float CellSize = 0.5f;

    /// <summary>How far the walker's body reaches from its centre; obstacles are grown by it.</summary>
    public float WalkerRadius = 0.45f;

    /// <summary>Things lower than this are stepped over.</summary>
    public float StepHeight = 0.35f;

    /// <summary>Things that start higher than this pass overhead.</summary>
    public float HeadHeight = 1.3f;

    /// <summary>The grid never reaches farther than this from the world's origin.</summary>
    public float MaxHalfExtent = 200f;

    /// <summary>True for a live solid collider that stands between step and head height and is not a walker or a pushable body.</summary>
    public bool IsObstacle(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (collider.IsTrigger || collider is CharacterMover || !collider.IsActiveAndEnabled) return false;
        if (collider.AttachedBody is { IsKinematic: false }) return false;
        var b = collider.Bounds;
        return b.Max.Y > StepHeight && b.Min.Y < HeadHeight;
    }
}

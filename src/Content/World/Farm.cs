using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.World;

/// <summary>The shared objects of the farm that the level controller and the levels refer to.</summary>
public sealed class Farm
{
    public required SceneObject Root { get; init; }

    /// <summary>The two chicken feeders (children: 0 base, 1 tray, 2 food pile); the first by the coop, the second by the barn.</summary>
    public required SceneObject[] Feeders { get; init; }

    /// <summary>0: the back field's set dressing; 1: the closed front door of the house.</summary>
    public required SceneObject[] EnvObjs { get; init; }

    /// <summary>Where the mate waits: 0 living room, 1 meadow, 2 beside the second feeder, 3 party lawn.</summary>
    public required SceneObject[] MatePlaces { get; init; }

    /// <summary>The family's nest in front of the coop.</summary>
    public required SceneObject Nest { get; init; }

    /// <summary>The water trough.</summary>
    public required SceneObject Trough { get; init; }

    /// <summary>The roof of the farmhouse (hidden while the player is inside).</summary>
    public required SceneObject HouseRoof { get; init; }
}

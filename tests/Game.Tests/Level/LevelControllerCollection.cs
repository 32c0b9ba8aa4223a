namespace CoopFamily.Game.Tests.Level;

/// <summary>
/// Tests that bring a level controller to life share its class-wide <c>GameManager.Instance</c>, so they run one at
/// a time. Join this collection from any test class that starts a game scene.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelControllerCollection
{
    public const string Name = "Level controller";
}

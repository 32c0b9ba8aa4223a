namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>Tests that run the game scene share the level controller's static instance: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "game scene";
}

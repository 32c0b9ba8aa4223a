namespace CoopFamily.Bot.Tests;

/// <summary>Runs of the game scene share the level controller's static instance: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlaythroughCollection
{
    public const string Name = "playthrough";
}

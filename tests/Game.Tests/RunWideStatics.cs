namespace CoopFamily.Game.Tests;

/// <summary>
/// Tests that touch what lives for a whole run (the persistent ad, music and sound objects, the promotion counter,
/// the analytics flag) run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunWideStatics
{
    public const string Name = "Run-wide statics";
}

using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Guidance;

/// <summary>
/// Counts a level's chain of checkpoints on the HUD's <see cref="StepCounter"/> while its level runs: the steps
/// before the one showing are done; once the last one has gone, all are.
/// </summary>
public sealed class ChainSteps : Component, IFrameStep
{
    private int reached;

    /// <summary>The chain, first step first.</summary>
    public DirectionCheckpoint[] Steps = [];

    public StepCounter? Counter;

    /// <summary>Written before the count ("Worms 1 / 2"); empty shows the count alone.</summary>
    public string Caption = "";

    protected override void OnDisable() => Counter?.Hide(this);

    public void FrameStep()
    {
        if (Counter is null || Steps.Length == 0) return;
        for (var i = Steps.Length - 1; i > reached; i--)
            if (Steps[i].Exists() && Steps[i].Object.ActiveInHierarchy) { reached = i; break; }
        var current = Steps[reached];
        var done = current.Exists() && current.Object.ActiveInHierarchy && !current.Object.IsDestroying ? reached : reached + 1;
        Counter.Show(this, Caption, done, Steps.Length);
    }
}

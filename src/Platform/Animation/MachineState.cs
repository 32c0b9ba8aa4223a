namespace CoopFamily.Platform.Animation;

/// <summary>A named state of an <see cref="AnimationStateMachine"/> and the clip it plays (none when null).</summary>
public sealed record MachineState(string Name, string? Clip);

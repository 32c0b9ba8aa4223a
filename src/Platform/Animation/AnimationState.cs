namespace CoopFamily.Platform.Animation;

/// <summary>A named state of an <see cref="AnimationStateMachine"/> and the clip it plays (none when null).</summary>
public sealed record AnimationState(string Name, string? Clip);

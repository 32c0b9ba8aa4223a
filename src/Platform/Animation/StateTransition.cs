namespace CoopFamily.Platform.Animation;

/// <summary>A move to <paramref name="To"/> when the boolean <paramref name="Parameter"/> has <paramref name="Value"/>.</summary>
/// <param name="From">The state it leaves, or null for any state.</param>
public sealed record StateTransition(string? From, string To, string Parameter, bool Value);

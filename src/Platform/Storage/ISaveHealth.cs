namespace CoopFamily.Platform.Storage;

/// <summary>Whether a store can keep the player's progress this session; the game tells the player when not.</summary>
public interface ISaveHealth
{
    /// <summary>Why progress cannot be saved this session (one line); null while it can (or only waits for disk space).</summary>
    string? CannotSaveReason { get; }
}

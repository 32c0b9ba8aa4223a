namespace CoopFamily.Platform.Storage;

/// <summary>How the saved game was found when the store opened.</summary>
public enum LoadOutcome
{
    /// <summary>No saved game yet.</summary>
    FirstRun,

    /// <summary>The saved game was read.</summary>
    Loaded,

    /// <summary>The saved game was damaged or missing and the last good copy was used.</summary>
    RestoredBackup,

    /// <summary>The saved game was damaged, there was no good copy: a new game, the damaged file kept aside.</summary>
    DamagedStartedFresh,

    /// <summary>The saved game is there but cannot be read (no permission): left untouched, nothing is saved this session.</summary>
    Unreadable,
}

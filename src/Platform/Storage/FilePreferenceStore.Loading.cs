namespace CoopFamily.Platform.Storage;

/// <summary>Reading the saved game at start: the file, else the last good copy, else a new game; damaged files aside.</summary>
public sealed partial class FilePreferenceStore
{
    /// <summary>No saved game comes near this size; a larger file is damaged, and is neither read whole nor kept.</summary>
    internal const long LargestFile = 1024 * 1024;

    /// <summary>How many damaged copies are kept beside the saved game (the newest).</summary>
    internal const int DamagedCopiesKept = 3;

    private const string DamagedPattern = "saved-state.damaged-*.txt";

    private enum FileRead { Missing, Unreadable, Damaged, Good }

    private Dictionary<string, StoredValue> Load()
    {
        var main = ReadFile(path, out var mainValues, out var mainBytes, out var mainCause);
        if (main == FileRead.Good)
        {
            Outcome = LoadOutcome.Loaded;
            lastGoodBytes = mainBytes;
            return mainValues!;
        }
        var backup = ReadFile(backupPath, out var backupValues, out var backupBytes, out var backupCause);
        if (main == FileRead.Unreadable || backup == FileRead.Unreadable)
        {
            // A saved game that is there but cannot be read may hold more than anything readable: it is never
            // moved, replaced or pruned. The session plays on without saving and says so.
            Outcome = LoadOutcome.Unreadable;
            var which = main == FileRead.Unreadable ? (path, mainCause) : (backupPath, backupCause);
            CannotSave($"the saved game {which.Item1} cannot be read ({which.Item2}); it is left as it is");
            return backup == FileRead.Good ? backupValues! : NewGame();
        }
        string? aside = null;
        if (main == FileRead.Damaged && !readOnly) aside = MoveAside();
        if (backup == FileRead.Good)
        {
            Outcome = LoadOutcome.RestoredBackup;
            lastGoodBytes = backupBytes;
            log.Warn(main == FileRead.Damaged
                ? $"the saved game was damaged{AsideNote(aside)}; restored the last good copy"
                : "the saved game was missing; restored the last good copy");
            return backupValues!;
        }
        if (main == FileRead.Damaged)
        {
            Outcome = LoadOutcome.DamagedStartedFresh;
            log.Warn($"the saved game was damaged{AsideNote(aside)} and there is no good copy: starting a new game");
        }
        else Outcome = LoadOutcome.FirstRun;
        return NewGame();
    }

    private static Dictionary<string, StoredValue> NewGame() => new(StringComparer.Ordinal);

    private static string AsideNote(string? aside) => aside is null ? "" : $" (kept as {Path.GetFileName(aside)})";

    private FileRead ReadFile(string file, out Dictionary<string, StoredValue>? entries, out byte[]? bytes, out string? cause)
    {
        entries = null;
        bytes = null;
        cause = null;
        try
        {
            if (!files.Exists(file)) return FileRead.Missing;
            if (files.Length(file) > LargestFile) return FileRead.Damaged;
            bytes = files.ReadAll(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cause = DiskTrouble.Describe(e);
            return FileRead.Unreadable;
        }
        entries = SaveFileFormat.TryRead(bytes);
        return entries is null ? FileRead.Damaged : FileRead.Good;
    }

    /// <summary>Keeps the damaged file for a person to look at, unless it is too large to be worth keeping.</summary>
    private string? MoveAside()
    {
        var aside = Path.Combine(Folder, $"saved-state.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.txt");
        try
        {
            var length = files.Length(path);
            if (length > LargestFile)
            {
                files.Delete(path);
                log.Warn($"the damaged saved game was {length / (1024 * 1024)} MB: removed, not kept");
                return null;
            }
            files.Replace(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot move the damaged saved game aside ({DiskTrouble.Describe(e)})");
            return null;
        }
        PruneDamagedCopies();
        return aside;
    }

    /// <summary>None larger than a saved game could be stays, and of the rest only the newest few.</summary>
    private void PruneDamagedCopies()
    {
        var small = new List<string>();
        foreach (var copy in files.List(Folder, DamagedPattern))
        {
            long length;
            try { length = files.Length(copy); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            if (length > LargestFile) files.Delete(copy);
            else small.Add(copy);
        }
        // The names carry the moment they were moved aside, so they sort oldest first.
        small.Sort(StringComparer.Ordinal);
        for (var i = 0; i < small.Count - DamagedCopiesKept; i++) files.Delete(small[i]);
    }
}

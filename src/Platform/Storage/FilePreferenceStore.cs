using System.Globalization;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Storage;

/// <summary>
/// The saved game on disk. Its promises:
/// <list type="number">
/// <item>reads come from memory: no file call on a frame;</item>
/// <item>a change is on disk within 250 ms, written by a background writer (never on the frame loop), and at
/// <see cref="Flush"/> (quit, scene loads);</item>
/// <item>a write is atomic: a uniquely named temp file in the same folder, flushed to the disk, then renamed over
/// the saved game, so a kill at any moment leaves the old or the new state, complete;</item>
/// <item>a damaged file never crashes the game or silently wipes progress: the last good copy (a backup only
/// ever made from a file this store wrote or checked) is used, or the first-run state with the damaged file moved
/// aside (the newest few such copies are kept); a log line says which;</item>
/// <item>a saved game that exists but cannot be read is never replaced: the session plays on without saving, and
/// says so;</item>
/// <item>a failed write (disk full) leaves the previous file intact, keeps the values in memory and is retried,
/// and so is a lock that a full disk kept from being taken;</item>
/// <item>one process writes: an OS lock that dies with the process; a second copy of the game says so and runs
/// without writing; a folder that cannot be used at all (read-only, no permission, a file in its place) is
/// reported with its cause in <see cref="CannotSaveReason"/> and the session runs without writing;</item>
/// <item>nothing is written outside the data folder: a link planted at the lock's name is removed, never followed;</item>
/// <item>floats come back exactly, under any culture.</item>
/// </list>
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore, ISaveHealth, IDisposable
{
    /// <summary>File name of the saved game inside the data folder.</summary>
    public const string FileName = "saved-state.txt";

    /// <summary>File name of the last good copy.</summary>
    public const string BackupName = "saved-state.backup.txt";

    private const string LockName = "saved-state.lock";
    private const string TempPrefix = "saved-state.";
    private static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values;
    private readonly ILog log;
    private readonly StoreFiles files;
    private readonly string path;
    private readonly string backupPath;
    private readonly string lockPath;
    private readonly Thread? writer;
    private readonly AutoResetEvent wake = new(false);
    private FileStream? lockStream;  // null until taken (a full disk can delay it)
    private volatile bool readOnly;
    private volatile string? cannotSaveReason;
    private bool disposed;

    /// <summary>Opens (or starts) the saved game in <paramref name="folder"/>.</summary>
    public FilePreferenceStore(string folder, ILog log)
        : this(folder, log, new StoreFiles())
    {
    }

    internal FilePreferenceStore(string folder, ILog log, StoreFiles files)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.files = files;
        Folder = Path.GetFullPath(folder);
        path = Path.Combine(Folder, FileName);
        backupPath = Path.Combine(Folder, BackupName);
        lockPath = Path.Combine(Folder, LockName);

        var taken = TryTakeFolder(out var failure);
        if (taken == LockState.HeldByOther) BecomeReadOnlyForOtherCopy();
        else if (taken == LockState.Failed && DiskTrouble.IsFull(failure!))
            log.Error($"cannot take the saved game's lock in {Folder} ({DiskTrouble.Describe(failure!)}): will keep trying; nothing is lost while the game runs");
        else if (taken == LockState.Failed) CannotSave($"cannot use the data folder {Folder} ({DiskTrouble.Describe(failure!)})");

        values = Load();
        if (!readOnly)
        {
            if (lockStream is not null) CleanTempFiles();
            // Above normal: a busy machine must not keep a change off the disk for long.
            writer = new Thread(WriteLoop) { IsBackground = true, Name = "saved-state writer", Priority = ThreadPriority.AboveNormal };
            writer.Start();
        }
    }

    private enum LockState { Held, HeldByOther, Failed }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>True when this session cannot write (another copy holds the saved game, or the folder is unusable): values live in memory only.</summary>
    public bool IsReadOnly => readOnly;

    /// <inheritdoc />
    public string? CannotSaveReason => cannotSaveReason;

    /// <summary>How the saved game was found at start.</summary>
    public LoadOutcome Outcome { get; private set; }

    public int GetInt(string key)
    {
        lock (gate) return values.TryGetValue(key, out var v) ? (v.IsFloat ? 0 : v.Int) : 0;
    }

    public int GetInt(string key, int defaultValue)
    {
        lock (gate) return values.TryGetValue(key, out var v) ? (v.IsFloat ? defaultValue : v.Int) : defaultValue;
    }

    public float GetFloat(string key)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : 0f;
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            version++;
        }
        wake.Set();
    }

    /// <summary>
    /// Writes what changed now and waits for it: at most one write attempt when the disk fails, and a few seconds
    /// when it hangs.
    /// </summary>
    public void Flush() => Flush(FlushWait);

    /// <summary>Flushes (waiting about a second at most), stops the writer and lets go of the lock.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Flush(QuitWait);
        lock (gate) stopping = true;
        wake.Set();
        var stopped = writer?.Join(QuitWait) ?? true;
        if (!readOnly && Interlocked.Read(ref writtenVersion) < ReadVersion())
            log.Error($"the last changes could not be saved at quit ({lastFailure ?? "the disk did not answer in time"}); the saved game on disk is the one from before them");
        // A writer stuck on a hung disk still holds the lock and its wake-up: both go with the process.
        if (!stopped) return;
        lockStream?.Dispose();
        wake.Dispose();
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value) return;
            values[key] = value;
            version++;
        }
        wake.Set();
    }

    /// <summary>Makes the folder and takes the lock; the process id written into it is a courtesy and may fail.</summary>
    private LockState TryTakeFolder(out Exception? failure)
    {
        failure = null;
        try
        {
            files.CreateFolder(Folder);
            var stream = files.OpenLock(lockPath);
            try
            {
                stream.SetLength(0);
                stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
                stream.Flush();
            }
            catch (IOException)
            {
                // The lock is ours all the same; a full disk only keeps the id out of it.
            }
            lockStream = stream;
            return LockState.Held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
            return DiskTrouble.IsLockHeld(e) ? LockState.HeldByOther : LockState.Failed;
        }
    }

    private void BecomeReadOnlyForOtherCopy()
    {
        readOnly = true;
        cannotSaveReason = $"another copy of Coop Family is using {Folder}";
        log.Warn($"another copy of Coop Family is using {Folder}: this copy runs without saving; progress made here is lost when it closes");
    }

    /// <summary>The session goes on without saving, and says why (in the log now, on screen through <see cref="ISaveHealth"/>).</summary>
    private void CannotSave(string reason)
    {
        readOnly = true;
        cannotSaveReason = reason;
        log.Error($"progress cannot be saved this session: {reason}");
    }

    private void CleanTempFiles()
    {
        foreach (var temp in files.TempFiles(Folder, TempPrefix)) files.Delete(temp);
    }
}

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
/// aside; a log line says which;</item>
/// <item>a failed write (disk full, read-only folder) leaves the previous file intact, keeps the values in memory
/// and is retried;</item>
/// <item>one process writes: an OS lock that dies with the process; a second copy of the game says so and runs
/// without writing;</item>
/// <item>floats come back exactly, under any culture.</item>
/// </list>
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>File name of the saved game inside the data folder.</summary>
    public const string FileName = "saved-state.txt";

    /// <summary>File name of the last good copy.</summary>
    public const string BackupName = "saved-state.backup.txt";

    private const string LockName = "saved-state.lock";
    private const string TempPrefix = "saved-state.";
    private static readonly TimeSpan Coalesce = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan MaxRetryDelay = TimeSpan.FromSeconds(10);

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values;
    private readonly ILog log;
    private readonly StoreFiles files;
    private readonly string path;
    private readonly string backupPath;
    private readonly FileStream? lockStream;
    private readonly Thread? writer;
    private readonly AutoResetEvent wake = new(false);
    private byte[]? lastGoodBytes;  // the file as last written or checked: the only source of the backup
    private long version;           // bumped by every change
    private long writtenVersion;    // the version on disk
    private bool stopping;
    private bool failureLogged;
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
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot make the data folder {Folder}: progress will not be saved", e);
        }

        lockStream = TryLock(Path.Combine(Folder, LockName));
        IsReadOnly = lockStream is null;
        if (IsReadOnly)
            log.Warn($"another copy of Coop Family is using {Folder}: this copy runs without saving; progress made here is lost when it closes");

        values = Load();
        if (!IsReadOnly)
        {
            foreach (var temp in files.TempFiles(Folder, TempPrefix)) files.Delete(temp);
            // Above normal: a busy machine must not keep a change off the disk for long.
            writer = new Thread(WriteLoop) { IsBackground = true, Name = "saved-state writer", Priority = ThreadPriority.AboveNormal };
            writer.Start();
        }
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>True when another process holds the saved game: values live in memory only.</summary>
    public bool IsReadOnly { get; }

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

    /// <summary>Writes what changed now and waits for it (at most a few seconds when the disk fails).</summary>
    public void Flush()
    {
        if (IsReadOnly) return;
        long target;
        lock (gate) target = version;
        if (target == Interlocked.Read(ref writtenVersion)) return;
        lock (gate) Monitor.PulseAll(gate);
        wake.Set();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(3);
        lock (gate)
        {
            while (Interlocked.Read(ref writtenVersion) < target && DateTime.UtcNow < deadline)
                Monitor.Wait(gate, 50);
        }
    }

    /// <summary>Flushes, stops the writer and lets go of the lock.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Flush();
        lock (gate) stopping = true;
        wake.Set();
        writer?.Join(3000);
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

    private FileStream? TryLock(string lockPath)
    {
        try
        {
            // FileShare.None takes an exclusive OS lock on the file; the OS drops it when the process ends.
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(pid);
            stream.Flush();
            return stream;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private Dictionary<string, StoredValue> Load()
    {
        var main = TryReadFile(path, out var mainExists, out var mainBytes);
        if (main is not null)
        {
            Outcome = LoadOutcome.Loaded;
            lastGoodBytes = mainBytes;
            return main;
        }
        var backup = TryReadFile(backupPath, out _, out var backupBytes);
        string? aside = null;
        if (mainExists && !IsReadOnly) aside = MoveAside();
        if (backup is not null)
        {
            Outcome = LoadOutcome.RestoredBackup;
            lastGoodBytes = backupBytes;
            log.Warn(mainExists
                ? $"the saved game was damaged{AsideNote(aside)}; restored the last good copy"
                : "the saved game was missing; restored the last good copy");
            return backup;
        }
        if (mainExists)
        {
            Outcome = LoadOutcome.DamagedStartedFresh;
            log.Warn($"the saved game was damaged{AsideNote(aside)} and there is no good copy: starting a new game");
        }
        else Outcome = LoadOutcome.FirstRun;
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    private static string AsideNote(string? aside) => aside is null ? "" : $" (kept as {Path.GetFileName(aside)})";

    private Dictionary<string, StoredValue>? TryReadFile(string file, out bool exists, out byte[]? bytes)
    {
        exists = false;
        bytes = null;
        try
        {
            if (!files.Exists(file)) return null;
            exists = true;
            bytes = files.ReadAll(file);
            return SaveFileFormat.TryRead(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot read {file}", e);
            return null;
        }
    }

    private string? MoveAside()
    {
        var aside = Path.Combine(Folder, $"saved-state.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.txt");
        try
        {
            files.Replace(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("cannot move the damaged saved game aside", e);
            return null;
        }
    }

    private void WriteLoop()
    {
        var retryDelay = TimeSpan.FromMilliseconds(200);
        while (true)
        {
            wake.WaitOne(TimeSpan.FromSeconds(1));
            bool stop;
            lock (gate) stop = stopping;
            if (Interlocked.Read(ref writtenVersion) == ReadVersion())
            {
                if (stop) return;
                continue;
            }
            Thread.Sleep(Coalesce); // let a burst of changes go out in one write
            if (WriteOnce())
            {
                retryDelay = TimeSpan.FromMilliseconds(200);
            }
            else
            {
                if (stop) return;
                wake.WaitOne(retryDelay);
                retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, MaxRetryDelay.Ticks));
                wake.Set(); // try again
            }
        }
    }

    private long ReadVersion()
    {
        lock (gate) return version;
    }

    private bool WriteOnce()
    {
        byte[] bytes;
        long snapshot;
        lock (gate)
        {
            snapshot = version;
            bytes = SaveFileFormat.Write(values);
        }
        var temp = Path.Combine(Folder, $"{TempPrefix}{Guid.NewGuid():N}.tmp");
        var backupTemp = Path.Combine(Folder, $"{TempPrefix}{Guid.NewGuid():N}.tmp");
        try
        {
            // The new state replaces the saved game in one rename, so the saved game is never missing; it goes
            // first so that a change reaches the disk after a single flush.
            files.WriteDurably(temp, bytes);
            files.Replace(temp, path);
            // The last good copy is made from bytes this store wrote or checked, never copied from the disk, so a
            // damaged file can never become it.
            if (lastGoodBytes is not null)
            {
                files.WriteDurably(backupTemp, lastGoodBytes);
                files.Replace(backupTemp, backupPath);
            }
            lastGoodBytes = bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            files.Delete(temp);
            files.Delete(backupTemp);
            if (!failureLogged)
            {
                failureLogged = true;
                log.Error($"cannot save the game in {Folder} (will keep trying; nothing is lost while the game runs)", e);
            }
            return false;
        }
        if (failureLogged)
        {
            failureLogged = false;
            log.Info("the game is saved again");
        }
        lock (gate)
        {
            Interlocked.Exchange(ref writtenVersion, snapshot);
            Monitor.PulseAll(gate);
        }
        return true;
    }
}

using System.Collections.Concurrent;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Tests.Storage;

/// <summary>The real disk, with failures scripted per operation: what a full, read-only or locked-down disk does.</summary>
internal sealed class ScriptedFiles : StoreFiles
{
    /// <summary>Thrown by the next lock attempts, one each, in order.</summary>
    public ConcurrentQueue<Exception> LockFailures { get; } = new();

    /// <summary>Thrown by every folder creation while set.</summary>
    public Exception? FolderFailure { get; set; }

    /// <summary>Thrown when reading a file whose name is in here.</summary>
    public Dictionary<string, Exception> ReadFailures { get; } = [];

    /// <summary>Lengths reported for these file names (a huge file without filling the disk).</summary>
    public Dictionary<string, long> Lengths { get; } = [];

    /// <summary>Thrown by every durable write while set.</summary>
    public Exception? WriteFailure { get; set; }

    /// <summary>While set and not yet released, every durable write hangs on it (a disk that stopped answering).</summary>
    public ManualResetEventSlim? Hang { get; set; }

    public int LockAttempts;
    public int WriteAttempts;
    public readonly List<string> Reads = [];

    public static IOException Errno(int errno, string message) => new(message, errno);

    public override void CreateFolder(string folder)
    {
        if (FolderFailure is { } failure) throw failure;
        base.CreateFolder(folder);
    }

    public override FileStream OpenLock(string path)
    {
        Interlocked.Increment(ref LockAttempts);
        if (LockFailures.TryDequeue(out var failure)) throw failure;
        return base.OpenLock(path);
    }

    public override long Length(string path) => Lengths.TryGetValue(Path.GetFileName(path), out var length) ? length : base.Length(path);

    public override byte[] ReadAll(string path)
    {
        lock (Reads) Reads.Add(Path.GetFileName(path));
        if (ReadFailures.TryGetValue(Path.GetFileName(path), out var failure)) throw failure;
        return base.ReadAll(path);
    }

    public override void WriteDurably(string path, byte[] bytes)
    {
        Interlocked.Increment(ref WriteAttempts);
        Hang?.Wait();
        if (WriteFailure is { } failure) throw failure;
        base.WriteDurably(path, bytes);
    }
}

namespace CoopFamily.Platform.Storage;

/// <summary>The background writer: coalesces changes, writes them atomically, retries with a growing delay.</summary>
public sealed partial class FilePreferenceStore
{
    private static readonly TimeSpan Coalesce = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan MaxRetryDelay = TimeSpan.FromSeconds(10);

    private byte[]? lastGoodBytes;  // the file as last written or checked: the only source of the backup
    private long version;           // bumped by every change
    private long writtenVersion;    // the version on disk
    private long attempts;          // write attempts started
    private long lastFailedAttempt; // the number of the last attempt that failed
    private string? lastFailure;    // its cause, for the quit line
    private bool stopping;
    private bool failureLogged;

    /// <summary>Waits until the changes made so far are written, an attempt made after the call fails, or <paramref name="timeout"/> passes.</summary>
    private bool Flush(TimeSpan timeout)
    {
        if (readOnly) return true;
        long target, attemptsBefore;
        lock (gate) (target, attemptsBefore) = (version, attempts);
        if (target == Interlocked.Read(ref writtenVersion)) return true;
        wake.Set();
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (Interlocked.Read(ref writtenVersion) < target && lastFailedAttempt <= attemptsBefore && !readOnly && DateTime.UtcNow < deadline)
                Monitor.Wait(gate, 50);
            return Interlocked.Read(ref writtenVersion) >= target;
        }
    }

    private void WriteLoop()
    {
        var retryDelay = FirstRetryDelay;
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
            if (Attempt())
            {
                retryDelay = FirstRetryDelay;
            }
            else
            {
                if (stop || readOnly) return;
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

    /// <summary>One attempt: takes the lock first when a full disk kept it from being taken, then writes.</summary>
    private bool Attempt()
    {
        lock (gate) attempts++;
        var ok = lockStream is not null || TakeLockLate();
        ok = ok && WriteOnce();
        if (!ok)
        {
            lock (gate)
            {
                lastFailedAttempt = attempts;
                Monitor.PulseAll(gate);
            }
        }
        return ok;
    }

    private bool TakeLockLate()
    {
        switch (TryTakeFolder(out var failure))
        {
            case LockState.Held:
                log.Info($"the saved game's lock in {Folder} is taken: saving again");
                CleanTempFiles();
                return true;
            case LockState.HeldByOther:
                // Another copy started while the disk was full and holds the saved game now: it writes, this one stops.
                BecomeReadOnlyForOtherCopy();
                return false;
            default:
                lastFailure = DiskTrouble.Describe(failure!);
                return false;
        }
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
            lastFailure = DiskTrouble.Describe(e);
            if (!failureLogged)
            {
                failureLogged = true;
                log.Error($"cannot save the game in {Folder} ({lastFailure}): will keep trying; nothing is lost while the game runs");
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

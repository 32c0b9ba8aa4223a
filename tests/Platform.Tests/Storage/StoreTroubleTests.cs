/*
 * Runs FilePreferenceStore over a temporary folder on the real disk, while ScriptedFiles makes
 * chosen operations fail, hang or report a false length. A test first prepares the folder, often
 * with SaveLevel, then opens the store under test, usually changes a value, and closes it. It then
 * compares three things: what the store reports, what it logged, and what is left on disk. The
 * files are mostly checked after the store is closed, because closing is what settles the pending
 * changes.
 */
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Tests.Storage;

/// <summary>A full disk, an unusable folder, an unreadable or huge saved game, a planted link: nothing is lost or written elsewhere.</summary>
public class StoreTroubleTests
{
    /// <summary>
    /// ScriptedFiles.Errno puts this number into the exception's HResult, so the failure carries a
    /// code as well as its message.
    /// </summary>
    private const int NoSpace = 28;

    /// <summary>
    /// Reads the main file and not the store's memory, so call it only once the store has been
    /// flushed or closed.
    /// </summary>
    private static string Saved(TempFolder folder) => File.ReadAllText(folder.File(FilePreferenceStore.FileName));

    /// <summary>
    /// Each call is a whole session on the unscripted disk: leaving the method disposes the store,
    /// which saves the level. A second call therefore replaces a saved game that already exists,
    /// and the earlier one becomes the backup.
    /// </summary>
    private static void SaveLevel(TempFolder folder, int level)
    {
        using var store = new FilePreferenceStore(folder.Path, new MemoryLog());
        store.SetInt("Level", level);
    }

    [Fact]
    public void A_lock_a_full_disk_kept_from_being_taken_is_taken_later_and_the_change_saved()
    {
        using var folder = new TempFolder();
        SaveLevel(folder, 1);
        var files = new ScriptedFiles();
        // Opening the store uses up the first failure and the first Flush the second. The next
        // attempt finds the queue empty and takes the real lock.
        for (var i = 0; i < 2; i++) files.LockFailures.Enqueue(ScriptedFiles.Errno(NoSpace, "No space left on device"));
        var log = new MemoryLog();
        using (var store = new FilePreferenceStore(folder.Path, log, files))
        {
            // A full disk counts as passing trouble: the session stays writable and gives no
            // reason against saving, unlike the unusable folders below.
            Assert.False(store.IsReadOnly);
            Assert.Null(store.CannotSaveReason);
            Assert.Equal(1, store.GetInt("Level"));
            store.SetInt("Level", 2);
            store.Flush(); // the first retry fails too (the disk is still full)
            store.Flush(); // space came back
        }
        Assert.Contains("int Level 2", Saved(folder), StringComparison.Ordinal);
        // The failed lock must not be reported as a second running copy, and the two failed
        // attempts together may log only one line.
        Assert.DoesNotContain(log.Lines, l => l.Contains("another copy", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Contains("cannot take the saved game's lock", StringComparison.Ordinal) && l.Contains("No space left on device", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label, the failure, whether folder creation throws it (otherwise the lock
    /// does), and the cause expected in the report. The cause is shortened: the first row loses the
    /// path after the colon, the last its closing full stop.
    /// </summary>
    public static TheoryData<string, Exception, bool, string> UnusableFolders => new()
    {
        { "read-only disk", ScriptedFiles.Errno(30, "Read-only file system : '/x/saved-state.lock'"), false, "(Read-only file system)" },
        { "no permission", new UnauthorizedAccessException("Access to the path is denied."), false, "(permission denied)" },
        { "a file in its place", ScriptedFiles.Errno(17, "The file '/x' already exists."), true, "(The file '/x' already exists)" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_reported_with_its_cause_and_the_session_plays_on_in_memory(string what, Exception failure, bool atFolder, string cause)
    {
        using var folder = new TempFolder();
        SaveLevel(folder, 4);
        var files = new ScriptedFiles();
        // A folder failure stays set for every creation, but a lock failure is thrown only once.
        // That one refusal must settle the session, since a second attempt would get the real
        // lock.
        if (atFolder) files.FolderFailure = failure;
        else files.LockFailures.Enqueue(failure);
        var log = new MemoryLog();
        using (var store = new FilePreferenceStore(folder.Path, log, files))
        {
            Assert.True(store.IsReadOnly, what);
            Assert.Contains(cause, store.CannotSaveReason, StringComparison.Ordinal);
            // The saved level is still loaded, and the later change to 9 lives in memory only; the
            // file must still say 4 at the end.
            Assert.Equal(4, store.GetInt("Level"));
            store.SetInt("Level", 9);
            Assert.Equal(9, store.GetInt("Level"));
        }
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("error: progress cannot be saved this session: cannot use the data folder", line, StringComparison.Ordinal);
        Assert.EndsWith(cause, line, StringComparison.Ordinal);
        // WriteAttempts goes up before any write can fail, so zero means that no durable write was
        // even tried.
        Assert.Equal(0, files.WriteAttempts);
        Assert.Contains("int Level 4", Saved(folder), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_game_that_cannot_be_read_is_never_replaced_by_a_new_game(bool withBackup)
    {
        using var folder = new TempFolder();
        SaveLevel(folder, 5);
        SaveLevel(folder, 6); // the backup holds level 5
        if (!withBackup) File.Delete(folder.File(FilePreferenceStore.BackupName));
        var before = File.ReadAllBytes(folder.File(FilePreferenceStore.FileName));
        var files = new ScriptedFiles();
        // Only the main file refuses to be read; the backup, where there is one, stays readable.
        files.ReadFailures[FilePreferenceStore.FileName] = new UnauthorizedAccessException("Access to the path is denied.");
        var log = new MemoryLog();
        using (var store = new FilePreferenceStore(folder.Path, log, files))
        {
            Assert.Equal(LoadOutcome.Unreadable, store.Outcome);
            Assert.Contains("cannot be read (permission denied)", store.CannotSaveReason, StringComparison.Ordinal);
            // With a backup the player goes on from level 5; without one GetInt gives 0. The
            // outcome is Unreadable in both cases, so the main file may not be overwritten.
            Assert.Equal(withBackup ? 5 : 0, store.GetInt("Level"));
            store.SetInt("Level", 1);
        }
        // Level was changed to 1 before closing, so equal bytes show that the change was held
        // back. The file must not be moved aside as damaged either: its content was never seen.
        Assert.Equal(before, File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)));
        Assert.Empty(Directory.GetFiles(folder.Path, "saved-state.damaged-*"));
        Assert.Contains(log.Lines, l => l.StartsWith("error: progress cannot be saved this session: the saved game", StringComparison.Ordinal));
    }

    [Fact]
    public void Quit_with_a_saved_game_that_cannot_be_written_gives_up_after_one_attempt_with_one_line()
    {
        using var folder = new TempFolder();
        SaveLevel(folder, 3);
        // Despite the variable's name, these are the bytes of the main file with level 3, which
        // the failed writes must leave as they are.
        var backup = File.ReadAllBytes(folder.File(FilePreferenceStore.FileName));
        var files = new ScriptedFiles();
        var log = new MemoryLog();
        var store = new FilePreferenceStore(folder.Path, log, files);
        // Set only after opening, so loading and locking run normally and just the writes fail.
        files.WriteFailure = new IOException("Is a directory");
        store.SetInt("Level", 8);
        store.Flush(); // fails: the game plays on

        store.Dispose();

        // A flush ends with the attempt that failed, quit makes one or two more: no loop of retries.
        Assert.InRange(files.WriteAttempts, 2, 5);
        Assert.Single(log.Lines, l => l.StartsWith("error: the last changes could not be saved at quit (Is a directory)", StringComparison.Ordinal));
        Assert.Equal(backup, File.ReadAllBytes(folder.File(FilePreferenceStore.FileName)));
    }

    [Fact]
    public void Quit_on_a_disk_that_stopped_answering_returns_says_so_and_leaves_the_writer_to_the_process()
    {
        using var folder = new TempFolder();
        using var hang = new ManualResetEventSlim(false);
        var files = new ScriptedFiles();
        var log = new MemoryLog();
        var store = new FilePreferenceStore(folder.Path, log, files);
        // The hang is set after the store has opened, so it catches the write of the change below
        // and not the opening.
        files.Hang = hang;
        store.SetInt("Level", 8);

        store.Dispose(); // returns although the write never ends

        Assert.Single(log.Lines, l => l.StartsWith("error: the last changes could not be saved at quit (the disk did not answer in time)", StringComparison.Ordinal));
        hang.Set(); // the disk answers again: the writer finishes without anything disposed under it
        // WriteAttempts rises before the wait on Hang, so it cannot show that the write ended. The
        // folder began without a saved game, so the file's appearance does. Waiting for it also
        // keeps the event and the folder from being disposed while the writer still needs them.
        Assert.True(SpinWait.SpinUntil(() => files.WriteAttempts >= 1 && File.Exists(folder.File(FilePreferenceStore.FileName)), 5000));
    }

    [Fact]
    public void Only_the_newest_few_damaged_copies_are_kept_and_none_too_large()
    {
        using var folder = new TempFolder();
        // The stamps begin with the date, so ordinal order of the names is also their order of
        // age.
        string[] old = ["20240101-000000-a", "20240102-000000-b", "20240103-000000-c", "20240104-000000-huge"];
        foreach (var stamp in old) File.WriteAllText(folder.File($"saved-state.damaged-{stamp}.txt"), "old damage");
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), "damaged now");
        var files = new ScriptedFiles();
        // Reports 3 × 2^30 bytes for a file of a few bytes. The L matters: as an int the shift
        // would overflow.
        files.Lengths["saved-state.damaged-20240104-000000-huge.txt"] = 3L << 30;

        // Opening is enough: the store finds the damaged game, moves it aside and thins out the
        // older copies.
        using (new FilePreferenceStore(folder.Path, new MemoryLog(), files)) { }

        var kept = Directory.GetFiles(folder.Path, "saved-state.damaged-*").Order(StringComparer.Ordinal).ToArray();
        // Five copies compete: a, b, c, huge and the new one. Huge goes for its size and a for its
        // age, which leaves b, c and the new one.
        Assert.Equal(FilePreferenceStore.DamagedCopiesKept, kept.Length);
        Assert.Equal(["saved-state.damaged-20240102-000000-b.txt", "saved-state.damaged-20240103-000000-c.txt"], kept[..2].Select(k => Path.GetFileName(k)!));
        Assert.Equal("damaged now", File.ReadAllText(kept[2])); // the newest: just moved aside
    }

    [Fact]
    public void A_huge_damaged_saved_game_is_neither_read_whole_nor_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), "pretend this is 3 GB");
        var files = new ScriptedFiles();
        files.Lengths[FilePreferenceStore.FileName] = 3L << 30;
        var log = new MemoryLog();
        using (var store = new FilePreferenceStore(folder.Path, log, files))
            Assert.Equal(LoadOutcome.DamagedStartedFresh, store.Outcome);
        // ScriptedFiles notes a name as soon as ReadAll is called, so its absence shows that the
        // length was checked before any reading.
        Assert.DoesNotContain(FilePreferenceStore.FileName, files.Reads);
        Assert.Empty(Directory.GetFiles(folder.Path, "saved-state.damaged-*"));
        // 3 × 2^30 bytes divided by 2^20 is the 3072 MB in the message.
        Assert.Contains(log.Lines, l => l.Contains("3072 MB: removed, not kept", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lock_planted_as_a_link_never_touches_the_file_it_points_to()
    {
        if (OperatingSystem.IsWindows()) return; // links need extra rights there
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var target = outside.File("precious.txt");
        File.WriteAllText(target, "keep me");
        // The link is in place before the store opens, so taking the lock is the moment at which
        // the target could be changed.
        File.CreateSymbolicLink(folder.File("saved-state.lock"), target);

        using (var store = new FilePreferenceStore(folder.Path, new MemoryLog()))
        {
            Assert.False(store.IsReadOnly);
            store.SetInt("Level", 2);
        }

        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for a path that is not a link, so the planted link itself must be
        // gone, not just left unused.
        Assert.Null(new FileInfo(folder.File("saved-state.lock")).LinkTarget);
        Assert.Contains("int Level 2", Saved(folder), StringComparison.Ordinal);
    }
}

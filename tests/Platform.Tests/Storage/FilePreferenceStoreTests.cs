/*
 * Checks that saved preferences survive restarts, damaged files, failed writes and a second
 * running copy of the game. Most tests open a store on a temporary folder, change values, dispose
 * it and open another on the same folder, which stands for a restart. Some edit or delete the
 * files between the two, so the first store must be disposed by then. What the second store
 * decided is read from its outcome, its values and its log.
 */
using System.Globalization;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Tests.Storage;

public class FilePreferenceStoreTests
{
    private static FilePreferenceStore Open(TempFolder folder, MemoryLog? log = null) => new(folder.Path, log ?? new MemoryLog());

    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_zero_or_the_default()
    {
        using var folder = new TempFolder();
        // The inner block disposes the store before the next one opens. Nothing is flushed here,
        // so disposing must write what is pending.
        using (var store = Open(folder))
        {
            store.SetInt("Level", 7);
            store.SetInt("Lock3", -1);
            store.SetFloat("MusicVolume", 0.1f);
            // Tabs and line breaks in a key must not break up the entries of the text file.
            store.SetInt("key with spaces\tand\ntabs", 5);
        }
        using var again = Open(folder);
        Assert.Equal(LoadOutcome.Loaded, again.Outcome);
        Assert.Equal(7, again.GetInt("Level"));
        Assert.Equal(-1, again.GetInt("Lock3"));
        Assert.Equal(0.1f, again.GetFloat("MusicVolume"));
        Assert.Equal(5, again.GetInt("key with spaces\tand\ntabs"));
        // Never set, so it reads 0, or the caller's default when one is given as on the next line.
        Assert.Equal(0, again.GetInt("TotalMoney"));
        Assert.Equal(3, again.GetInt("TotalMoney", 3));
        Assert.Equal(0f, again.GetFloat("Nothing"));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        using var folder = new TempFolder();
        using (var store = Open(folder))
        {
            store.SetInt("SavedLevel", 12);
            // Puts the value on disk first, so that the deletion has something in the file to
            // remove.
            store.Flush();
            store.DeleteAll();
            Assert.Equal(0, store.GetInt("SavedLevel"));
        }
        using var again = Open(folder);
        Assert.False(again.HasKey("SavedLevel"));
    }

    [Fact]
    public void A_change_reaches_the_disk_in_the_background_without_a_flush()
    {
        using var folder = new TempFolder();
        using var store = Open(folder);
        store.SetInt("Level", 4);
        // Read the file as another process would, polling: no flush is asked for.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        string text = "";
        // Polls every 10 ms for at most 5 seconds. A quick write ends the loop early, and a
        // missing one fails the assertion below instead of hanging the test.
        while (DateTime.UtcNow < deadline)
        {
            // The file may not exist yet or may be in use by the writer, and both throw an
            // IOException, so the loop just tries again.
            try { text = File.ReadAllText(folder.File(FilePreferenceStore.FileName)); }
            catch (IOException) { }
            if (text.Contains("int Level 4", StringComparison.Ordinal)) break;
            Thread.Sleep(10);
        }
        Assert.Contains("int Level 4", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Floats_round_trip_exactly_under_a_culture_with_a_decimal_comma(string culture)
    {
        // The culture belongs to the thread, which may run other tests later, so it is put back
        // even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var folder = new TempFolder();
            // Includes values that rounding or careless formatting would lose: a third, the
            // smallest positive float, negative zero and the largest float.
            float[] samples = [0.1f, 0.5f, 1f / 3f, float.Epsilon, -0f, 123456.78f, float.MaxValue];
            using (var store = Open(folder))
                for (var i = 0; i < samples.Length; i++) store.SetFloat("f" + i, samples[i]);
            using var again = Open(folder);
            // Compares bits rather than values, because -0f equals 0f as a number and a lost sign
            // would go unseen.
            for (var i = 0; i < samples.Length; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(samples[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i)));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The names are the cases of Damage. A name without a case there makes the test throw.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["empty", "truncated", "nul-filled", "trailing-garbage", "flipped-byte", "not-ours", "edited-value"];

    /// <summary>
    /// Rewrites the saved file in one of several broken forms. The store must be closed, and the
    /// file must hold Level 2: with another value "edited-value" would find nothing to replace and
    /// leave the file intact.
    /// </summary>
    private static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        // "edited-value" leaves a well-formed file with a plausible number, so reading the lines
        // alone would not reveal it. "nul-filled" keeps the length and loses all content.
        byte[] damaged = how switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length * 2 / 3)],
            "nul-filled" => new byte[bytes.Length],
            "trailing-garbage" => [.. bytes, .. "xx\n"u8.ToArray()],
            "flipped-byte" => Flip(bytes, bytes.Length / 2),
            "not-ours" => "Level=99\n"u8.ToArray(),
            "edited-value" => System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes).Replace("int Level 2", "int Level 9", StringComparison.Ordinal)),
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
        File.WriteAllBytes(file, damaged);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Flips a single bit of one byte. The length stays the same, and the byte is certain to
        // differ.
        copy[at] ^= 0x20;
        return copy;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_falls_back_to_the_last_good_copy(string how)
    {
        using var folder = new TempFolder();
        using (var store = Open(folder))
        {
            store.SetInt("Level", 1);
            // Two flushes make two generations: Level 1 is written first and becomes the backup
            // when Level 2 is saved. That is why 1 is expected after the damage, not 2.
            store.Flush();
            store.SetInt("Level", 2);
            store.Flush();
        }
        Damage(folder.File(FilePreferenceStore.FileName), how);
        var log = new MemoryLog();
        using var again = Open(folder, log);
        Assert.Equal(LoadOutcome.RestoredBackup, again.Outcome);
        Assert.Equal(1, again.GetInt("Level"));
        Assert.Contains(log.Lines, l => l.Contains("restored the last good copy", StringComparison.Ordinal));
        // The damaged file is moved aside under a name of its own even though the backup was good.
        Assert.Single(Directory.GetFiles(folder.Path, "saved-state.damaged-*"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_without_a_good_copy_starts_fresh_and_keeps_the_file_aside(string how)
    {
        using var folder = new TempFolder();
        using (var store = Open(folder))
            store.SetInt("Level", 2);
        // Takes away the fallback. File.Delete does nothing when the file is absent, so this works
        // whether or not a single save leaves a backup.
        File.Delete(folder.File(FilePreferenceStore.BackupName));
        Damage(folder.File(FilePreferenceStore.FileName), how);
        // Read before the store opens, because opening moves the file to another name.
        var damaged = File.ReadAllBytes(folder.File(FilePreferenceStore.FileName));
        var log = new MemoryLog();
        using var again = Open(folder, log);
        Assert.Equal(LoadOutcome.DamagedStartedFresh, again.Outcome);
        Assert.Equal(0, again.GetInt("Level"));
        Assert.Contains(log.Lines, l => l.Contains("starting a new game", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "saved-state.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside)); // kept as it was, for the player or a developer to look at
    }

    [Fact]
    public void A_second_copy_of_the_game_says_so_and_never_writes()
    {
        using var folder = new TempFolder();
        // Stays open while the second store opens, which is what makes the second one read-only.
        using var first = Open(folder);
        first.SetInt("Level", 3);
        first.Flush();
        var log = new MemoryLog();
        // The second store reads what the first has saved. Its own changes live in memory only, so
        // 20 can be read back here but never reaches the disk.
        using (var second = Open(folder, log))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal(3, second.GetInt("Level"));
            second.SetInt("Level", 20);
            Assert.Equal(20, second.GetInt("Level"));
            second.Flush();
            Assert.Contains(log.Lines, l => l.Contains("another copy of Coop Family", StringComparison.Ordinal));
        }
        // Gives up the folder so that the next store may write. The using declaration disposes it
        // again at the end of the test, so Dispose has to bear a second call.
        first.Dispose();
        using var later = Open(folder);
        Assert.False(later.IsReadOnly);
        // Still 3: neither the flush nor the disposal of the second store wrote its 20.
        Assert.Equal(3, later.GetInt("Level"));
    }

    /// <summary>
    /// Stands in for a full disk: the first FailuresLeft writes throw before anything reaches the
    /// file, and later ones go through.
    /// </summary>
    private sealed class FailingFiles : StoreFiles
    {
        /// <summary>
        /// Volatile because the test sets it while the store's background writer reads it.
        /// </summary>
        public volatile int FailuresLeft;
        public int Attempts;

        public override void WriteDurably(string path, byte[] bytes)
        {
            // Counts failed tries as well as good ones.
            Interlocked.Increment(ref Attempts);
            if (FailuresLeft > 0)
            {
                FailuresLeft--;
                throw new IOException("No space left on device");
            }
            base.WriteDurably(path, bytes);
        }
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_value_in_memory_and_is_retried()
    {
        using var folder = new TempFolder();
        var files = new FailingFiles();
        var log = new MemoryLog();
        using (var store = new FilePreferenceStore(folder.Path, log, files))
        {
            store.SetInt("Level", 1);
            store.Flush();
            // Set after the first flush, so Level 1 is on disk before the trouble starts.
            files.FailuresLeft = 3;
            store.SetInt("Level", 2);
            // Gives the background writer time to try and fail. The wait must also end before the
            // three failures are used up and a retry succeeds, because the old file is checked
            // next.
            Thread.Sleep(300);
            Assert.Equal(2, store.GetInt("Level"));
            Assert.Contains("int Level 1", File.ReadAllText(folder.File(FilePreferenceStore.FileName)), StringComparison.Ordinal);
            // However many tries failed during the wait, the trouble is logged once.
            Assert.Single(log.Lines, l => l.Contains("cannot save the game", StringComparison.Ordinal));
            store.Flush();
        }
        // One good write and three failures make at least 4 attempts.
        Assert.True(files.Attempts >= 4);
        Assert.Contains("int Level 2", File.ReadAllText(folder.File(FilePreferenceStore.FileName)), StringComparison.Ordinal);
        // Failed writes must not leave temporary files behind.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_read_only_folder_keeps_playing_in_memory()
    {
        if (Environment.UserName == "root" || OperatingSystem.IsWindows()) return; // root writes anywhere; covered by the failing-disk test
        using var folder = new TempFolder();
        // Creates the file while the folder can still be written to, so there is an old value to
        // compare with.
        using (var store = Open(folder)) store.SetInt("Level", 1);
        // Read and execute let the store list the folder and open its files, but not create,
        // rename or delete any there.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var log = new MemoryLog();
            using var store = Open(folder, log);
            store.SetInt("Level", 5);
            store.Flush();
            Assert.Equal(5, store.GetInt("Level"));
            Assert.Contains("int Level 1", File.ReadAllText(folder.File(FilePreferenceStore.FileName)), StringComparison.Ordinal);
        }
        finally
        {
            // Without write permission nothing in the folder could be deleted, so it is given back
            // before the temporary folder is disposed. The store is disposed earlier, on leaving
            // the try block, and so meets the read-only folder once more.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}

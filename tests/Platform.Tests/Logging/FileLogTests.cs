/*
 * Checks that a file log keeps working when its file cannot be written, cannot be opened or is
 * already closed, and that it replaces a link instead of writing through it. Tests pass either a
 * path or a factory for the writer, plus a StringWriter as the console, whose text shows what was
 * echoed. Disposing the log drains its writer thread, so file contents and the write-failure
 * notice are read after that.
 */
using System.Text;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Tests.Storage;

namespace CoopFamily.Platform.Tests.Logging;

public class FileLogTests
{
    /// <summary>A log file on a full disk: every write, flush and close fails.</summary>
    private sealed class FullDiskWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// TextWriter's other Write and WriteLine overloads end up here by default, so this one
        /// override makes whole lines fail too.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");

        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_full_disk_costs_log_lines_and_says_so_once_but_never_stops_the_game()
    {
        var console = new StringWriter();
        var log = new FileLog(() => new FullDiskWriter(), console);
        for (var i = 0; i < 50; i++) log.Info($"line {i}");
        log.Error("something broke", new InvalidOperationException("why"));
        log.Dispose(); // drains, then closes the failing file: nothing may escape the writer thread

        var echoed = console.ToString();
        Assert.Contains("line 49", echoed, StringComparison.Ordinal);
        Assert.Contains("error: something broke", echoed, StringComparison.Ordinal);
        // Fifty info lines and one error meet the failing writer, yet the notice may appear just
        // once.
        Assert.Equal(1, CountOf(echoed, "the log file cannot be written (No space left on device)"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_console()
    {
        var console = new StringWriter();
        using var log = new FileLog(() => throw new UnauthorizedAccessException("denied"), console);
        log.Warn("still here");
        // The log is still open here, so the notice and the line must be on the console by the
        // time Warn returns.
        Assert.Contains("warning: no log file (denied)", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("warning: still here", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_logged_after_closing_go_to_the_console_and_throw_nothing()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var log = new FileLog(folder.File("game.log"), console);
        log.Dispose();
        log.Info("late line");
        Assert.Contains("late line", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_planted_as_a_link_is_replaced_and_its_target_left_alone()
    {
        if (OperatingSystem.IsWindows()) return; // links need extra rights there
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var target = outside.File("precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(folder.File("game.log"), target);

        // The block closes the log before the asserts, so the line has reached the file when it is
        // read back.
        using (var log = new FileLog(folder.File("game.log"), new StringWriter())) log.Info("hello");

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Null(new FileInfo(folder.File("game.log")).LinkTarget);
        Assert.Contains("hello", File.ReadAllText(folder.File("game.log")), StringComparison.Ordinal);
    }

    private static int CountOf(string text, string part)
    {
        var count = 0;
        // Searching again from at + 1 also counts overlapping hits: "aa" is found twice in "aaa".
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) count++;
        return count;
    }
}

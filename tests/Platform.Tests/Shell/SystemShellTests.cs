/*
 * Checks which links the shell passes on to the system, what it logs and how it reports quitting.
 * The shell gets a memory log and a recording launcher, so no real program is started and the
 * tests can read back what would have been opened. A launcher that throws stands for a system with
 * no handler for the link.
 */
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Shell;

namespace CoopFamily.Platform.Tests.Shell;

public class SystemShellTests
{
    private readonly MemoryLog log = new();
    private readonly RecordingUriLauncher launcher = new();
    private readonly SystemShell shell;

    public SystemShellTests() => shell = new SystemShell(log, launcher);

    [Theory]
    [InlineData("market://details?id=com.wrenfield.coopfamily", true)]
    [InlineData("market://search?q=pub:Wrenfield", true)]
    [InlineData("https://example.org/games", true)]
    [InlineData("market://details?id=a b", false)]         // a space could split the argument
    [InlineData("market://details?id=a\nrm", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]                          // would read as an option of the opener
    [InlineData("details?id=relative", false)]
    [InlineData("", false)]
    public void Only_well_formed_store_and_web_links_are_opened_and_each_is_logged(string uri, bool opened)
    {
        Assert.Equal(opened, shell.OpenStoreLink(uri));

        Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
        // One line is logged for each request, whether it was opened or refused.
        Assert.Single(log.Lines);
        // OriginalString is the text as passed in, before any normalising by Uri, so the link must
        // arrive unchanged.
        if (opened) Assert.Equal(uri, launcher.Opened[0].OriginalString);
    }

    [Fact]
    public void A_link_the_system_cannot_open_is_logged_and_reported()
    {
        var failing = new SystemShell(log, new ThrowingLauncher());

        // The launcher's exception must not reach the caller. It becomes a false result and a log
        // line.
        Assert.False(failing.OpenStoreLink("market://details?id=x"));
        Assert.Contains(log.Lines, l => l.Contains("could not be opened", StringComparison.Ordinal));
    }

    [Fact]
    public void Quit_is_asked_once()
    {
        var asked = 0;
        shell.Quitting += () => asked++;
        shell.Quit();
        // The second call must not raise the event again, so the handler counts 1.
        shell.Quit();

        Assert.True(shell.QuitRequested);
        Assert.Equal(1, asked);
    }

    private sealed class ThrowingLauncher : IUriLauncher
    {
        public void Launch(Uri uri) => throw new InvalidOperationException("no handler for market:");
    }
}

/*
 * Checks that an unusable data folder or an unknown scene stops the game before it leaves anything
 * on disk. The blank-name test calls the parser directly. The others go through Run, which starts
 * the built game headless as a child process and returns its exit code and error text. They work
 * inside a temporary folder whose contents are inspected afterwards.
 */
using System.Diagnostics;

namespace CoopFamily.Tests;

/// <summary>A data folder that cannot hold the saved game is refused (exit code 2) before anything is made.</summary>
public sealed class DataFolderLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each row, so each starts with an empty folder of its own, which
    /// Dispose removes.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("coop-line-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_folder_name_is_refused_rather_than_falling_back_to_the_real_folder(string name)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--data-dir", name, "--headless"]));
        Assert.Contains("--data-dir needs a folder name", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/dev/null", "it is a file, not a folder")]
    [InlineData("{scratch}/a file", "it is a file, not a folder")]
    [InlineData("{scratch}/a file/inside", "a file, not a folder")]
    [InlineData("{scratch}/{long}", "longer than 255 bytes")]
    public void A_folder_that_cannot_be_made_exits_with_code_2_and_a_message(string folder, string message)
    {
        if (OperatingSystem.IsWindows()) return; // the rows use Unix paths
        File.WriteAllText(Path.Combine(scratch, "a file"), "");
        // Attribute values must be constants, so the rows carry placeholders that are filled in
        // here; 300 letters exceed the 255-byte limit on a name.
        var path = folder.Replace("{scratch}", scratch, StringComparison.Ordinal).Replace("{long}", new string('n', 300), StringComparison.Ordinal);

        var (code, error) = Run("--headless", "--frames", "1", "--data-dir", path);

        Assert.Equal(2, code);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal); // a message, not a stack trace
        // The file written above must be the only entry left, which shows that the refused run
        // made nothing here.
        Assert.Equal(["a file"], Directory.GetFileSystemEntries(scratch).Select(Path.GetFileName));
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2_before_the_folder_log_and_lock_are_made()
    {
        // This folder could be made without trouble, so its absence shows that the scene name is
        // checked first.
        var folder = Path.Combine(scratch, "data");
        var (code, error) = Run("--headless", "--scene", "Bogus", "--data-dir", folder);
        Assert.Equal(2, code);
        Assert.Contains("no scene named 'Bogus'", error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(folder));
    }

    internal static (int Code, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CoopFamily.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync(); // drained so a full pipe never blocks the game
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // ExitCode can be read only once the process has ended, hence the wait above.
        return (process.ExitCode, error);
    }
}

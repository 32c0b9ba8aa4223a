using System.Diagnostics;

namespace CoopFamily.Tests;

/// <summary>A quit signal ends the game as its close button does: the saved game is flushed and the exit code is 0.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coop-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_signal_quits_cleanly_with_the_game_saved(string signal)
    {
        if (OperatingSystem.IsWindows()) return; // POSIX signals
        // A signal ignored by this test run (a runner started in the background, or under nohup) is ignored by the
        // game it starts too, as every program does: there is nothing to test then.
        if (IgnoredHere(signal)) return;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "CoopFamily.dll"), "--headless", "--data-dir", folder, "--level", "9", "--seconds", "100000" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        try
        {
            await QuitsOnSignal(process, signal);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true); // never leave a game running behind a failed test
        }
    }

    private async Task QuitsOnSignal(Process process, string signal)
    {
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        // The game is running once its log exists and the level is on disk.
        var saved = Path.Combine(folder, "saved-state.txt");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!(File.Exists(saved) && File.ReadAllText(saved).Contains("int Level 9", StringComparison.Ordinal)) && DateTime.UtcNow < deadline && !process.HasExited)
            Thread.Sleep(50);
        Assert.False(process.HasExited, "the game ended before the signal: " + (process.HasExited ? await error : ""));

        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();

        Assert.True(process.WaitForExit(30_000), "the game did not quit on SIG" + signal);
        Assert.Equal(0, process.ExitCode);
        await output;
        Assert.DoesNotContain("error:", await error, StringComparison.Ordinal);
        Assert.Contains("int Level 9", File.ReadAllText(saved), StringComparison.Ordinal);
    }

    /// <summary>True when this process ignores <paramref name="signal"/> (the SigIgn mask of /proc/self/status).</summary>
    private static bool IgnoredHere(string signal)
    {
        var number = signal switch { "HUP" => 1, "INT" => 2, "TERM" => 15, _ => throw new ArgumentOutOfRangeException(nameof(signal)) };
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var mask)
            && (mask & (1UL << (number - 1))) != 0;
    }
}

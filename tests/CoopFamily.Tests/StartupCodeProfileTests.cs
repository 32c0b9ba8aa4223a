using System.Diagnostics;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Tests;

/// <summary>
/// A windowed start records the code it compiled in the data folder, for the next start to compile ahead. The record
/// is the runtime's, kept across runs and builds: whatever the game finds in its place must never stop a start.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartupCodeProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coop-profile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Record => Path.Combine(folder, StartupCodeProfile.FileName);

    [WindowTheory]
    [InlineData("no record")]
    [InlineData("an empty record")]
    [InlineData("a damaged record")]
    [InlineData("a cut-off record")]
    public void A_start_writes_a_fresh_record_whatever_it_found(string found)
    {
        if (found != "no record") Start(); // a real record to damage
        byte[] real = found == "no record" ? [] : File.ReadAllBytes(Record);
        byte[] before = found switch
        {
            "no record" or "an empty record" => [],
            "a damaged record" => [.. real.Take(64), .. Enumerable.Range(0, 20_000).Select(i => (byte)(i * 7919 >> 3))],
            _ => real[..(real.Length / 3)],
        };
        if (found == "no record") Assert.False(File.Exists(Record));
        else File.WriteAllBytes(Record, before);

        Start();

        var after = File.ReadAllBytes(Record);
        Assert.True(after.Length > 1000, $"the record holds {after.Length} bytes");
        Assert.NotEqual(before, after);
    }

    [WindowFact]
    public void A_folder_in_the_records_place_costs_only_the_record()
    {
        Directory.CreateDirectory(Record);

        Start();

        Assert.True(Directory.Exists(Record));
        Assert.Contains("window: 30 frames", File.ReadAllText(Path.Combine(folder, "coopfamily.log")), StringComparison.Ordinal);
    }

    /// <summary>The game in its window for a few frames, from the menu; it must end well and log no error.</summary>
    private void Start()
    {
        // A shown window takes the keys of tests that drive the devices: it waits for its turn like them.
        using var devices = WindowDriver.HoldDevices();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "CoopFamily.dll"), "--data-dir", folder, "--frames", "30", "--fps-cap", "0", "--graphics", "low", "--ads", "off" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(process.WaitForExit(60_000), "the game did not end");
            Assert.Equal(0, process.ExitCode);
            _ = (error.Result, output.Result);
            // The sound library may complain on the console of a machine without sound; the game's log is its own.
            Assert.DoesNotContain(" error: ", File.ReadAllText(Path.Combine(folder, "coopfamily.log")), StringComparison.Ordinal);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }
}

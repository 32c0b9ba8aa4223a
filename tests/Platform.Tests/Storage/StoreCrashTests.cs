using System.Diagnostics;
using System.Globalization;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Tests.Storage;

[CollectionDefinition(nameof(StoreCrashTests), DisableParallelization = true)]
public sealed class StoreCrashCollection;

// Runs alone in its assembly: it measures how soon a change reaches the disk, which other tests' load would blur.
[Collection(nameof(StoreCrashTests))]
public class StoreCrashTests
{
    /// <summary>
    /// A writer process is killed with SIGKILL at random moments, many times over the same folder. After each kill
    /// the saved game must open cleanly and hold every value the writer had set at least 250 ms before the kill.
    /// The 250 ms are measured on the writer's own clock (its last printed moment is the kill), so a machine too busy
    /// to run the whole writer process does not count against the store; a store whose background writer falls
    /// behind the game it serves does.
    /// </summary>
    [Fact]
    public void A_killed_writer_always_leaves_a_readable_store_with_every_value_older_than_250_ms()
    {
        if (OperatingSystem.IsWindows()) return; // SIGKILL semantics; the atomic rename is the same code on every OS
        using var folder = new TempFolder();
        var random = new Random(20261223);
        var writer = Path.Combine(AppContext.BaseDirectory, "CoopFamily.StoreWriter.dll");
        Assert.True(File.Exists(writer), "the writer stand-in is built beside the tests");
        using (var first = new FilePreferenceStore(folder.Path, new MemoryLog())) first.SetInt("counter", 0); // a saved game exists from round 0

        for (var round = 0; round < 12; round++)
        {
            var printed = new List<(int Value, long At)>();
            var ready = new ManualResetEventSlim();
            using var process = new Process
            {
                StartInfo = new ProcessStartInfo("dotnet", [writer, folder.Path])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                },
            };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                if (e.Data.StartsWith("ready", StringComparison.Ordinal)) { ready.Set(); return; }
                var parts = e.Data.Split(' ');
                lock (printed) printed.Add((int.Parse(parts[0], CultureInfo.InvariantCulture), long.Parse(parts[1], CultureInfo.InvariantCulture)));
            };
            process.Start();
            process.BeginOutputReadLine();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the writer started");
            Thread.Sleep(random.Next(300, 900));
            process.Kill(); // SIGKILL on Unix: no flush, no clean-up
            process.WaitForExit(); // also drains what the writer printed before it died

            int mustHave;
            lock (printed)
            {
                var killedAt = printed.Count == 0 ? 0 : printed[^1].At;
                mustHave = printed.Where(p => p.At <= killedAt - 250).Select(p => p.Value).DefaultIfEmpty(0).Max();
            }
            var log = new MemoryLog();
            using var store = new FilePreferenceStore(folder.Path, log);
            Assert.True(store.Outcome == LoadOutcome.Loaded, $"round {round}: the saved game opened as {store.Outcome} ({string.Join("; ", log.Lines)})");
            var counter = store.GetInt("counter");
            Assert.True(counter >= mustHave, $"round {round}: the store holds {counter}, but {mustHave} was set 250 ms before the kill");
            // The float is set right after the integer, so a write may catch the pair between the two sets: the new
            // counter with the float of the one before.
            var f = store.GetFloat("counterFloat");
            Assert.True(f == counter / 7f || f == (counter - 1) / 7f, $"round {round}: float {f} does not belong to counter {counter}");
        }
    }
}

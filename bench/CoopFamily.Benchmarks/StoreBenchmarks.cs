/*
 * Writes two values to a store in a temporary folder, times reads and a set against it, then
 * removes the folder.
 */
using BenchmarkDotNet.Attributes;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Benchmarks;

/// <summary>The saved-state store's read path (the music reads its volume every frame) and a set.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private FilePreferenceStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID keeps runs side by side out of each other's folder.
        folder = Path.Combine(Path.GetTempPath(), "coopfamily-bench-" + Guid.NewGuid().ToString("N"));
        store = new FilePreferenceStore(folder, new MemoryLog());
        store.SetFloat("MusicVolume", 0.5f);
        store.SetInt("MusicOnPref", 0);
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is disposed first, so it is done with its folder before that is deleted.
        store.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public float ReadFloat() => store.GetFloat("MusicVolume");

    [Benchmark]
    public int ReadInt() => store.GetInt("MusicOnPref");

    /// <summary>
    /// The mask keeps the value within 0 to 31, even for a negative tick count.
    /// </summary>
    [Benchmark]
    public void SetInt() => store.SetInt("Level", Environment.TickCount & 31);
}

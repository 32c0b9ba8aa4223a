namespace CoopFamily.Platform.Hosting;

/// <summary>
/// Hands the start-up's scratch memory back to the system. Making the art kit and warming the code allocate tens of
/// megabytes that are garbage a moment later, and the collector keeps the memory they passed through committed for
/// the allocations it expects next, which the menu never makes. A compacting collection as each piece of that work
/// ends returns it (about 10 MiB at the menu in all), each for a pause of about 10 ms of the game's other managed
/// threads: under the boot screen, or in the first second of a level started from the command line.
/// </summary>
public static class StartupScratch
{
    /// <summary>
    /// Collects everything and gives the free memory back once all of <paramref name="work"/> has ended, whether it
    /// succeeded or not. The returned task ends after the collection.
    /// </summary>
    public static Task ReleaseAfter(params Task[] work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Task.WhenAll(work).ContinueWith(
            _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}

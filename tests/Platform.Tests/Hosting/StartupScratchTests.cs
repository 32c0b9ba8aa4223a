/*
 * Checks that ReleaseAfter waits for both tasks and then runs a full garbage collection, whether
 * the last task succeeds, fails or is cancelled. Its own task must succeed in each case.
 */
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Platform.Tests.Hosting;

public sealed class StartupScratchTests
{
    [Theory]
    [InlineData("succeeds")]
    [InlineData("fails")]
    [InlineData("is cancelled")]
    public async Task The_collection_waits_for_all_the_work_and_then_runs_however_it_ended(string ending)
    {
        var art = new TaskCompletionSource();
        var warmup = new TaskCompletionSource();
        var release = StartupScratch.ReleaseAfter(art.Task, warmup.Task);

        art.SetResult();
        await Task.Delay(50);
        Assert.False(release.IsCompleted);

        // Read before the second task ends, because the collection may run as soon as it does.
        var collections = GC.CollectionCount(GC.MaxGeneration);
        _ = ending switch
        {
            "succeeds" => warmup.TrySetResult(),
            "fails" => warmup.TrySetException(new IOException("the disk went away")),
            _ => warmup.TrySetCanceled(),
        };
        await release.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(release.IsCompletedSuccessfully);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
    }
}

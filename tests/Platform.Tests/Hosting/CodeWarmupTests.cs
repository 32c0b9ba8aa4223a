/*
 * Checks the warm-up that compiles methods ahead of their first call, using this test assembly as
 * its input. The nested types are the probes: NeverCalled is code to be found compiled, and
 * HasStaticConstructor reports through Witness if its initialiser runs. StartOnce works once per
 * process, so its test has to accept that the worker was started before.
 */
using System.Runtime;
using CoopFamily.Platform.Hosting;

namespace CoopFamily.Platform.Tests.Hosting;

public sealed class CodeWarmupTests
{
    [Fact]
    public void Warmed_code_runs_without_compiling_on_the_caller_and_no_static_constructor_runs()
    {
        var compiled = CodeWarmup.Warm([typeof(CodeWarmupTests).Assembly]);

        // The count is for this thread alone, so compiling done elsewhere cannot disturb the
        // comparison.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = NeverCalled.Sum(4);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(10, sum);
        Assert.Equal(before, after);
        Assert.True(compiled > 100, $"{compiled} methods compiled");
        Assert.False(Witness.StaticConstructorRan);
    }

    [Fact]
    public void The_game_s_assemblies_are_those_that_build_on_the_platform()
    {
        var platform = typeof(CodeWarmup).Assembly;

        // The test assembly references the platform and so counts, followed by the platform
        // itself; the core library does not.
        var fromTests = CodeWarmup.GameAssemblies(typeof(CodeWarmupTests).Assembly, platform).ToList();
        var fromRuntime = CodeWarmup.GameAssemblies(typeof(object).Assembly, platform).ToList();

        Assert.Equal([typeof(CodeWarmupTests).Assembly, platform], fromTests);
        Assert.Empty(fromRuntime);
    }

    [Fact]
    public void A_failure_while_warming_stops_the_warm_up_and_does_not_escape_its_worker()
    {
        Assert.True(CodeWarmup.WarmQuietly([typeof(CodeWarmupTests).Assembly]));
        Assert.False(CodeWarmup.WarmQuietly(Failing()));
    }

    [Fact]
    public async Task Finished_completes_once_the_warm_up_worker_has_ended()
    {
        var worker = CodeWarmup.StartOnce([typeof(CodeWarmupTests).Assembly]);

        if (worker is not null) worker.Join(TimeSpan.FromSeconds(60)); // else an earlier test of this run started it
        await CodeWarmup.Finished.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(CodeWarmup.Finished.IsCompletedSuccessfully);
        Assert.Null(CodeWarmup.StartOnce([typeof(CodeWarmupTests).Assembly]));
    }

    /// <summary>
    /// Runs lazily: one good assembly comes out first, and the exception is thrown inside
    /// WarmQuietly when it asks for the next.
    /// </summary>
    private static IEnumerable<System.Reflection.Assembly> Failing()
    {
        yield return typeof(CodeWarmupTests).Assembly;
        throw new IOException("the disk went away");
    }

    private static class NeverCalled
    {
        public static int Sum(int n)
        {
            var total = 0;
            for (var i = 1; i <= n; i++) total += i;
            return total;
        }
    }

    /// <summary>
    /// Kept apart from HasStaticConstructor, so that reading the flag does not itself run that
    /// type's initialiser.
    /// </summary>
    private static class Witness
    {
        public static bool StaticConstructorRan;
    }

    private sealed class HasStaticConstructor
    {
        private static readonly int Value = Mark();

        public static int Read() => Value;

        private static int Mark()
        {
            Witness.StaticConstructorRan = true;
            return 1;
        }
    }
}

/*
 * Checks a component's routines and delayed calls in game time, on a headless host whose frames
 * last 0.1 s. Make builds the host and a Timer; a test starts routines or calls on it, advances
 * the host by seconds or frames, and reads Timer.Log for what ran and when.
 */
using System.Collections;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;

namespace CoopFamily.Platform.Tests.Timing;

public class SchedulerTests
{
    private sealed class Timer : Component
    {
        public List<(string What, double At)> Log = [];

        /// <summary>
        /// CallLater finds this method by its name, as it does Throws, so the tests pass nameof and
        /// not a delegate.
        /// </summary>
        public void Ring() => Log.Add(("ring", World.Time.Time));

        public void Throws() => throw new InvalidOperationException("broken");

        /// <summary>
        /// Started at 0, it logs at 0, 1.0 and 1.1 (null waits one frame), then Inner logs at 1.6
        /// before the last entry follows.
        /// </summary>
        public IEnumerator Steps()
        {
            Log.Add(("begin", World.Time.Time));
            yield return Wait.Seconds(1f);
            Log.Add(("after 1 s", World.Time.Time));
            yield return null;
            Log.Add(("next frame", World.Time.Time));
            yield return Inner();
            Log.Add(("after inner", World.Time.Time));
        }

        private IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            Log.Add(("inner", World.Time.Time));
        }
    }

    private static (HeadlessHost, Timer) Make()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var timer = host.World.CreateObject("timer").AddComponent<Timer>();
        return (host, timer);
    }

    [Fact]
    public void A_routine_runs_at_once_then_waits_in_game_time_with_nested_routines()
    {
        var (host, timer) = Make();
        timer.StartRoutine(timer.Steps());
        // No frame has run yet: StartRoutine itself carries the routine to its first yield.
        Assert.Equal(["begin"], timer.Log.Select(l => l.What));
        host.RunSeconds(2.0);
        Assert.Equal(["begin", "after 1 s", "next frame", "inner", "after inner"], timer.Log.Select(l => l.What));
        Assert.Equal(1.0, timer.Log[1].At, 3);
        Assert.Equal(1.1, timer.Log[2].At, 3);
        Assert.Equal(1.6, timer.Log[3].At, 3);
    }

    [Theory]
    [InlineData(0.5, 0.4, false)]
    [InlineData(0.5, 0.5, true)]
    [InlineData(0.2, 0.3, true)]
    public void A_delayed_call_fires_once_its_game_time_has_come(double delay, double run, bool fired)
    {
        // A call is due as soon as the time reaches its delay: 0.5 fires after 0.5 s but not after
        // 0.4 s. Running 0.3 s for a delay of 0.2 also shows that it fires only once.
        var (host, timer) = Make();
        timer.CallLater(nameof(Timer.Ring), (float)delay);
        host.RunSeconds(run);
        Assert.Equal(fired ? 1 : 0, timer.Log.Count);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_routines_and_delayed_calls()
    {
        var (host, timer) = Make();
        timer.StartRoutine(timer.Steps());
        timer.CallLater(nameof(Timer.Ring), 0.5f);
        host.World.Time.TimeScale = 0f;
        // At normal speed 100 frames would be 10 s, far beyond both waits.
        host.RunFrames(100);
        Assert.Equal(["begin"], timer.Log.Select(l => l.What));
        host.World.Time.TimeScale = 1f;
        host.RunSeconds(0.5);
        // The ring comes at game time 0.5, so the held frames did not count. Rounding absorbs the
        // error of adding up frame times.
        Assert.Contains(("ring", 0.5), timer.Log.Select(l => (l.What, Math.Round(l.At, 3))));
    }

    [Fact]
    public void Destroying_the_owner_ends_its_routines_and_cancels_its_calls()
    {
        var (host, timer) = Make();
        timer.StartRoutine(timer.Steps());
        timer.CallLater(nameof(Timer.Ring), 0.5f);
        host.World.Destroy(timer.Object);
        host.RunSeconds(3);
        Assert.Equal(["begin"], timer.Log.Select(l => l.What));
        // The silent log shows that nothing resumed; the count shows that the scheduler also let
        // go of the routine.
        Assert.Equal(0, host.World.Scheduler.RoutineCount);
    }

    [Fact]
    public void Unknown_or_throwing_operations_are_logged_and_the_game_goes_on()
    {
        var (host, timer) = Make();
        timer.CallLater("NoSuchThing", 0.1f);
        timer.CallLater(nameof(Timer.Throws), 0.1f);
        // Queued last with the same delay, so its entry shows that neither the unknown name nor
        // the exception stopped the calls after them.
        timer.CallLater(nameof(Timer.Ring), 0.1f);
        host.RunSeconds(0.2);
        Assert.Single(timer.Log);
        Assert.Contains(host.Log.Lines, l => l.Contains("no operation named \"NoSuchThing\"", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Contains("delayed call \"Throws\" threw", StringComparison.Ordinal));
    }

    [Fact]
    public void Cancelling_a_named_call_keeps_the_others()
    {
        var (host, timer) = Make();
        timer.CallLater(nameof(Timer.Ring), 0.1f);
        timer.CallLater(nameof(Timer.Throws), 0.1f);
        Assert.True(timer.IsCallPending(nameof(Timer.Throws)));
        timer.CancelCalls(nameof(Timer.Throws));
        Assert.False(timer.IsCallPending(nameof(Timer.Throws)));
        host.RunSeconds(0.2);
        // The entry is Ring's, because Throws never writes to Log.
        Assert.Single(timer.Log);
    }
}

/*
 * Drives iterators as routines and calls methods by name after a delay. Start runs a body up to
 * its first wait, and Advance stores what that wait needs on the Routine; each Tick then asks
 * IsDue and resumes. CallLater only queues a DelayedCall, which a Tick runs through reflection.
 * Stopping and cancelling set flags, and entries leave the two lists later, in Tick or DropDead,
 * so user code may stop or cancel work while it is itself being run from here.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Timing;

/// <summary>
/// Timed routines and delayed calls of the world's components, on game time: a time scale of 0 holds them,
/// and each ends with its owner. Ticked once a frame, after the frame steps.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Slack for rounding when times are compared: a call due at 2.0000005 already runs at time
    /// 2.0.
    /// </summary>
    private const double Epsilon = 1e-6;
    /// <summary>
    /// Shared by all schedulers. A failed lookup is cached as null too, so a wrong name is searched
    /// once per type but logged on each request.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Operations = new();

    private readonly GameTime time;
    private readonly ILog log;
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];
    /// <summary>
    /// Number of the next delayed call; it breaks ties between equal due times and marks where a
    /// tick's batch ends.
    /// </summary>
    private long sequence;

    internal Scheduler(GameTime time, ILog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>Routines currently running.</summary>
    public int RoutineCount => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A dead owner gets a routine that has already ended, so callers need no null check and
        // the body never runs.
        if (!owner.IsAlive) { routine.IsRunning = false; return routine; }
        routines.Add(routine);
        Advance(routine); // the first part runs at once, up to its first wait
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner) routine.IsRunning = false;
    }

    internal void CallLater(Component owner, string operation, float seconds)
    {
        // Only a parameterless instance method matches. It may be private, but a private method
        // declared on a base class of the owner's type is not found.
        var method = Operations.GetOrAdd((owner.GetType(), operation), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            log.Error($"{owner}: no operation named \"{operation}\" to call later");
            return;
        }
        // A negative delay counts as 0, and the call still waits for a tick rather than running
        // here.
        calls.Add(new DelayedCall(owner, operation, method, time.Time + Math.Max(0f, seconds), sequence++));
    }

    internal void Cancel(Component owner, string? operation)
    {
        foreach (var call in calls)
            if (call.Owner == owner && (operation is null || call.Operation == operation)) call.Cancelled = true;
    }

    internal bool IsPending(Component owner, string operation)
    {
        foreach (var call in calls)
            if (!call.Cancelled && call.Owner == owner && call.Operation == operation) return true;
        return false;
    }

    /// <summary>Runs the delayed calls that are due, then advances the routines that are due.</summary>
    internal void Tick()
    {
        // Frame waits and conditions are held as well, not just waits in seconds.
        if (time.TimeScale <= 0f) return;
        RunDueCalls();
        var count = routines.Count; // routines started during this tick wait for the next
        // Indexed because a routine may start others, which appends to the list; a foreach would
        // throw then. Removal waits until after the loop so that no index shifts.
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || !routine.Owner.IsAlive) { routine.IsRunning = false; continue; }
            if (IsDue(routine)) Advance(routine);
        }
        routines.RemoveAll(static r => !r.IsRunning || !r.Owner.IsAlive);
    }

    /// <summary>Forgets everything owned by components that are gone (after a scene unload).</summary>
    internal void DropDead()
    {
        routines.RemoveAll(static r => !r.IsRunning || !r.Owner.IsAlive);
        calls.RemoveAll(static c => c.Cancelled || !c.Owner.IsAlive);
    }

    private void RunDueCalls()
    {
        if (calls.Count == 0) return;
        // Due calls in order of due time, then of asking; calls asked for while running wait for the next tick.
        DelayedCall? next;
        // With sequence at 5, a call queued during this batch gets number 5 and is skipped, so an
        // operation that requeues itself with no delay cannot loop forever.
        var horizon = sequence;
        // Searches afresh each round, because the method just run may have queued or cancelled
        // calls.
        while ((next = NextDue(horizon)) is not null)
        {
            // Marked before it runs, so it is not picked again even if it throws, and IsPending is
            // already false inside the operation.
            next.Cancelled = true;
            if (!next.Owner.IsAlive) continue;
            try
            {
                next.Method.Invoke(next.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw; the inner exception is the useful one.
                log.Error($"{next.Owner}: delayed call \"{next.Operation}\" threw", e.InnerException ?? e);
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private DelayedCall? NextDue(long horizon)
    {
        DelayedCall? best = null;
        foreach (var call in calls)
        {
            if (call.Cancelled || call.Sequence >= horizon || call.DueAt > time.Time + Epsilon) continue;
            if (best is null || call.DueAt < best.DueAt || (call.DueAt == best.DueAt && call.Sequence < best.Sequence)) best = call;
        }
        return best;
    }

    private bool IsDue(Routine routine)
    {
        // A frame wait begun in frame 10 stores 11, so it cannot resume in the same frame. Waits
        // in seconds store 0 and depend on the clock alone.
        if (routine.ResumeFrame > time.FrameCount) return false;
        if (routine.Until is { } until)
        {
            try
            {
                if (!until()) return false;
            }
            catch (Exception e)
            {
                log.Error($"{routine.Owner}: a routine's wait condition threw", e);
                routine.IsRunning = false;
                return false;
            }
            // Cleared, or the next wait would be judged by this old condition.
            routine.Until = null;
            return true;
        }
        return routine.ResumeAt <= time.Time + Epsilon;
    }

    private void Advance(Routine routine)
    {
        try
        {
            // Checked each round, since the body may stop its own routine or destroy its owner.
            while (routine.IsRunning && routine.Owner.IsAlive)
            {
                // Only the innermost iterator moves; its parents wait below it on the stack.
                var top = routine.Stack.Peek();
                if (!top.MoveNext())
                {
                    routine.Stack.Pop();
                    if (routine.Stack.Count == 0) { routine.IsRunning = false; return; }
                    continue; // the parent routine goes on in the same frame
                }
                switch (top.Current)
                {
                    case null:
                        routine.ResumeAt = 0;
                        routine.ResumeFrame = time.FrameCount + 1;
                        return;
                    case WaitSeconds wait:
                        // Counted from now, not from the previous due time: 0.5 seconds asked at
                        // 10.02 ends at 10.52, so lateness adds up in a repeating loop.
                        routine.ResumeAt = time.Time + wait.Seconds;
                        routine.ResumeFrame = 0;
                        return;
                    case WaitUntil until:
                        routine.Until = until.Condition;
                        routine.ResumeFrame = time.FrameCount + 1;
                        // A condition that already holds costs no frame.
                        if (until.Condition()) { routine.Until = null; continue; }
                        return;
                    case IEnumerator nested:
                        // The nested body starts in this same frame, on the next round of the
                        // loop.
                        routine.Stack.Push(nested);
                        continue;
                    case Routine other:
                        // Ends whether the other routine finished, failed or was stopped; even one
                        // that has already ended costs a frame.
                        routine.Until = () => !other.IsRunning;
                        routine.ResumeFrame = time.FrameCount + 1;
                        return;
                    // Any other value waits one frame, so yielding the number 5 does not wait five
                    // seconds.
                    default:
                        routine.ResumeAt = 0;
                        routine.ResumeFrame = time.FrameCount + 1;
                        return;
                }
            }
        }
        catch (Exception e)
        {
            // An exception in a nested iterator ends the whole routine; the parents on the stack
            // do not resume.
            routine.IsRunning = false;
            log.Error($"{routine.Owner}: a timed routine threw", e);
        }
    }

    private sealed class DelayedCall(Component owner, string operation, MethodInfo method, double dueAt, long sequence)
    {
        public Component Owner { get; } = owner;
        public string Operation { get; } = operation;
        public MethodInfo Method { get; } = method;
        public double DueAt { get; } = dueAt;
        public long Sequence { get; } = sequence;
        public bool Cancelled { get; set; }
    }
}

using System.Collections.Concurrent;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Scenes;

/// <summary>
/// The one way from other threads into the game: services post their callbacks here from any thread, and the
/// <see cref="ServicePump"/> runs them on the frame loop before the frame's steps, in the order they were posted.
/// A callback that throws is logged and the rest still run.
/// </summary>
public sealed class FrameLoopQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int Count => pending.Count;

    /// <summary>Queues <paramref name="callback"/> for the frame loop; safe from any thread.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        pending.Enqueue(callback);
    }

    /// <summary>Runs what was posted before this call (callbacks posted meanwhile wait). Frame loop only.</summary>
    public void Drain(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        for (var n = pending.Count; n > 0 && pending.TryDequeue(out var callback); n--)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                log.Error("a service callback threw", e);
            }
        }
    }
}

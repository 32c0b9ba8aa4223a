using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// The click listeners of a button. Each listener names its target, the component or object it acts for; a
/// listener whose target has been destroyed does nothing (and is forgotten). Listeners run in the order they were
/// added; one added while the listeners run waits for the next click. A listener that throws is logged and the
/// others still run. Adding the same target and action twice makes it run twice.
/// A button copied with <c>World.Spawn</c> starts with no listeners of its own.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<Listener> listeners = [];
    private Listener[] snapshot = [];
    private bool changed;

    /// <summary>Listeners registered (targets that are gone included, until the next click forgets them).</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="action"/>, which runs only while <paramref name="target"/> exists.</summary>
    public void AddListener(ISceneEntity target, Action action)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add(new Listener(target, action));
        changed = true;
    }

    /// <summary>Removes every listener that acts for <paramref name="target"/>.</summary>
    public void RemoveListeners(ISceneEntity target)
    {
        if (listeners.RemoveAll(l => ReferenceEquals(l.Target, target)) > 0) changed = true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Runs the listeners whose targets still exist. Exceptions go to <paramref name="log"/> (rethrown when null).</summary>
    public void Invoke(ILog? log)
    {
        if (changed)
        {
            listeners.RemoveAll(static l => !l.Target.IsAlive);
            snapshot = [.. listeners];
            changed = false;
        }
        var dropped = false;
        foreach (var listener in snapshot)
        {
            if (!listener.Target.IsAlive) { dropped = true; continue; }
            try
            {
                listener.Action();
            }
            catch (Exception e) when (log is not null)
            {
                log.Error($"a click listener of {listener.Target} threw", e);
            }
        }
        if (dropped) changed = true;
    }

    private readonly record struct Listener(ISceneEntity Target, Action Action);
}

using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.UI;

/// <summary>
/// Value-changed listeners of a slider (or any control with a value). Same rules as <see cref="ClickEvent"/>:
/// each listener names its target and does nothing once that target is gone.
/// </summary>
public sealed class ValueChangedEvent<T>
{
    private readonly List<(ISceneEntity Target, Action<T> Action)> listeners = [];
    private (ISceneEntity Target, Action<T> Action)[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    /// <summary>Adds <paramref name="action"/>, which runs only while <paramref name="target"/> exists.</summary>
    public void AddListener(ISceneEntity target, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(action);
        listeners.Add((target, action));
        changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Runs the listeners whose targets still exist with <paramref name="value"/>.</summary>
    public void Invoke(T value, ILog? log)
    {
        if (changed)
        {
            listeners.RemoveAll(static l => !l.Target.IsAlive);
            snapshot = [.. listeners];
            changed = false;
        }
        foreach (var (target, action) in snapshot)
        {
            if (!target.IsAlive) { changed = true; continue; }
            try
            {
                action(value);
            }
            catch (Exception e) when (log is not null)
            {
                log.Error($"a value listener of {target} threw", e);
            }
        }
    }
}

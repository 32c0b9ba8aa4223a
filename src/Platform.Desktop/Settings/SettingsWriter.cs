using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Desktop.Settings;

/// <summary>
/// Writes the desktop settings when they change, off the frame loop: the newest text wins, so a burst of changes
/// (a window being dragged larger) costs one or two writes. <see cref="Flush"/> waits a bounded time at quit.
/// </summary>
public sealed class SettingsWriter
{
    private readonly object gate = new();
    private readonly string folder;
    private readonly ILog log;
    private string? pending;
    private bool writing;
    private Task running = Task.CompletedTask;

    public SettingsWriter(string folder, ILog log)
    {
        this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>Writes <paramref name="settings"/> as they are now, in the background.</summary>
    public void Save(DesktopSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.ToText();
        lock (gate)
        {
            pending = text;
            if (writing) return;
            writing = true;
            running = Task.Run(Drain);
        }
    }

    /// <summary>Waits until every change is written or <paramref name="timeout"/> has passed; false when it timed out.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task task;
        lock (gate) task = running;
        return task.Wait(timeout);
    }

    private void Drain()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (pending is null)
                {
                    writing = false;
                    return;
                }
                text = pending;
                pending = null;
            }
            DesktopSettings.WriteText(folder, text, log);
        }
    }
}

using System.Runtime.InteropServices;

namespace CoopFamily;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP quit the game as its window's close button does: the run ends after the frame, the
/// saved game and the desktop settings are flushed, and the exit code is 0. A second signal while quitting is
/// left to the system, so a game stuck on a hung disk can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly object gate = new();
    private Action? quit;
    private bool requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP has no meaning on some systems: the others still quit cleanly.
            }
        }
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool Requested
    {
        get { lock (gate) return requested; }
    }

    /// <summary>What quits the running game; called at once when a signal came before it was set.</summary>
    public void OnQuit(Action action)
    {
        bool already;
        lock (gate)
        {
            quit = action;
            already = requested;
        }
        if (already) action();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        Action? action;
        lock (gate)
        {
            if (requested) return; // the second one: let the system end the process
            requested = true;
            action = quit;
        }
        context.Cancel = true;
        action?.Invoke();
    }
}

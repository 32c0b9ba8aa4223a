using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Shell;

/// <summary>
/// The operating system as the game sees it: store links and quitting.
/// A store link must be an absolute "market:" or "https:" URI without spaces or control characters; anything
/// else is refused with a log line. Every link opened is logged.
/// Quitting only raises <see cref="QuitRequested"/>: the host ends the run after the frame (and flushes the store).
/// </summary>
public sealed class SystemShell
{
    private static readonly string[] AllowedSchemes = ["market", "https"];

    private readonly ILog log;
    private IUriLauncher launcher;

    public SystemShell(ILog log, IUriLauncher? launcher = null)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.launcher = launcher ?? new RecordingUriLauncher();
    }

    /// <summary>What opens links: a <see cref="RecordingUriLauncher"/> unless the host sets the system's (<see cref="OsUriLauncher"/>).</summary>
    public IUriLauncher Launcher
    {
        get => launcher;
        set => launcher = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? Quitting;

    /// <summary>Opens a store link through the system's handler. Returns false (and logs) when it is refused or fails.</summary>
    public bool OpenStoreLink(string? uri)
    {
        if (!IsAcceptable(uri, out var parsed))
        {
            log.Warn($"store link refused: \"{uri}\"");
            return false;
        }
        log.Info($"open store link {parsed.AbsoluteUri}");
        try
        {
            launcher.Launch(parsed);
            return true;
        }
        catch (Exception e)
        {
            log.Warn($"store link could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to end the application.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        log.Info("quit requested");
        Quitting?.Invoke();
    }

    /// <summary>True when <paramref name="uri"/> is a link the game may open.</summary>
    public static bool IsAcceptable(string? uri, out Uri parsed)
    {
        parsed = null!;
        if (string.IsNullOrEmpty(uri) || uri.Length > 2048) return false;
        foreach (var c in uri)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var made)) return false;
        if (Array.IndexOf(AllowedSchemes, made.Scheme) < 0) return false;
        parsed = made;
        return true;
    }
}

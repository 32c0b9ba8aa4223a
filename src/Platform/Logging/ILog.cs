namespace CoopFamily.Platform.Logging;

/// <summary>The platform log: plain diagnostic lines. Implementations never throw.</summary>
public interface ILog
{
    /// <summary>Writes an informational line, as given (the game's own log lines are matched verbatim).</summary>
    void Info(string line);

    /// <summary>Writes a warning line.</summary>
    void Warn(string line);

    /// <summary>Writes an error line, with the exception's details when one is given.</summary>
    void Error(string line, Exception? exception = null);
}

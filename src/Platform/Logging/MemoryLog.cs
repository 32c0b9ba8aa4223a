namespace CoopFamily.Platform.Logging;

/// <summary>A log that keeps its lines in memory, for tests and for the headless host's summary.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = [];
    private readonly ILog? next;

    /// <param name="next">An optional log every line is passed on to.</param>
    public MemoryLog(ILog? next = null) => this.next = next;

    /// <summary>Every line written so far; warnings and errors carry a "warning: " or "error: " prefix.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>True when a line equal to <paramref name="line"/> was written (info lines are kept verbatim).</summary>
    public bool Contains(string line)
    {
        lock (lines) return lines.Contains(line);
    }

    /// <summary>How many lines equal <paramref name="line"/>.</summary>
    public int Count(string line)
    {
        lock (lines) return lines.Count(l => l == line);
    }

    public void Info(string line)
    {
        lock (lines) lines.Add(line);
        next?.Info(line);
    }

    public void Warn(string line)
    {
        lock (lines) lines.Add("warning: " + line);
        next?.Warn(line);
    }

    public void Error(string line, Exception? exception = null)
    {
        lock (lines) lines.Add("error: " + line + (exception is null ? "" : " (" + exception.GetType().Name + ": " + exception.Message + ")"));
        next?.Error(line, exception);
    }
}

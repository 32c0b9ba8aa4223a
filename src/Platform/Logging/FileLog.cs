using System.Collections.Concurrent;
using System.Globalization;

namespace CoopFamily.Platform.Logging;

/// <summary>
/// The desktop log: every line goes to the console at once and to a log file in the data folder.
/// The file is written by a background thread so that logging never touches the disk on the frame loop, and a
/// failing disk never stops the game: it costs log lines, and says so once on the console.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly BlockingCollection<string> queue = new(4096);
    private readonly Thread? writer;
    private readonly TextWriter? console;
    private volatile bool closed;
    private bool fileTroubleSaid;

    /// <param name="path">The log file; null for console only. A file that cannot be opened leaves console only.</param>
    /// <param name="console">Where lines are echoed; standard error by default (reached at the first line: setting up
    /// the console costs milliseconds that the start-up, which logs nothing before its first picture, need not wait for).</param>
    public FileLog(string? path, TextWriter? console = null)
        : this(path is null ? null : () => OpenFile(path), console)
    {
    }

    /// <param name="openFile">Opens the log file (tests hand in a failing one); null for console only.</param>
    internal FileLog(Func<TextWriter>? openFile, TextWriter? console)
    {
        this.console = console;
        if (openFile is null) return;
        TextWriter file;
        try
        {
            file = openFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Echo("warning: no log file (" + e.Message + ")");
            return;
        }
        writer = new Thread(() => Drain(file)) { IsBackground = true, Name = "log writer" };
        writer.Start();
    }

    public void Info(string line) => Write(line);

    public void Warn(string line) => Write("warning: " + line);

    public void Error(string line, Exception? exception = null) =>
        Write("error: " + line + (exception is null ? "" : Environment.NewLine + exception));

    /// <summary>Writes what is queued and closes the file (waiting two seconds at most for a slow disk).</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        queue.CompleteAdding();
        // A writer stuck on a hung disk keeps the queue: disposing it under the thread would throw there.
        if (writer is null || writer.Join(2000)) queue.Dispose();
    }

    /// <summary>
    /// Opens the file for appending. A link planted at its name is removed first (only the link), so the log is
    /// never written outside its folder. The stream itself buffers nothing, so a full disk can never fail it later
    /// in a finalizer.
    /// </summary>
    private static StreamWriter OpenFile(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (new FileInfo(full).LinkTarget is not null) File.Delete(full);
        return new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = false };
    }

    private void Write(string line)
    {
        Echo(line);
        if (writer is null || closed) return;
        var stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
        try
        {
            queue.TryAdd(stamped); // a full queue drops the line rather than wait on a slow disk
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Logged while the log closes: the console has the line.
        }
    }

    private void Echo(string line)
    {
        try
        {
            (console ?? Console.Error).WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed console must not stop the game.
        }
    }

    private void Drain(TextWriter file)
    {
        foreach (var line in queue.GetConsumingEnumerable())
        {
            Try(() =>
            {
                file.WriteLine(line);
                if (queue.Count == 0) file.Flush();
            });
        }
        Try(file.Dispose);
    }

    /// <summary>Runs one file call; an I/O error costs the line and is said once on the console.</summary>
    private void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (fileTroubleSaid) return;
            fileTroubleSaid = true;
            Echo($"warning: the log file cannot be written ({e.Message}); log lines go to the console only until it can");
        }
    }
}

using System.Collections.Concurrent;
using System.Globalization;

namespace CoopFamily.Platform.Logging;

/// <summary>
/// The desktop log: every line goes to the console at once and to a log file in the data folder.
/// The file is written by a background thread so that logging never touches the disk on the frame loop.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly BlockingCollection<string> queue = new(4096);
    private readonly Thread? writer;
    private readonly TextWriter console;

    /// <param name="path">The log file; null for console only. A file that cannot be opened leaves console only.</param>
    /// <param name="console">Where lines are echoed; standard error by default.</param>
    public FileLog(string? path, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (path is null) return;
        StreamWriter file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine("warning: no log file (" + e.Message + ")");
            return;
        }
        writer = new Thread(() => Drain(file)) { IsBackground = true, Name = "log writer" };
        writer.Start();
    }

    public void Info(string line) => Write(line);

    public void Warn(string line) => Write("warning: " + line);

    public void Error(string line, Exception? exception = null) =>
        Write("error: " + line + (exception is null ? "" : Environment.NewLine + exception));

    private void Write(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console must not stop the game.
        }
        if (writer is null || queue.IsAddingCompleted) return;
        var stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
        queue.TryAdd(stamped);
    }

    private void Drain(StreamWriter file)
    {
        using (file)
        {
            foreach (var line in queue.GetConsumingEnumerable())
            {
                try
                {
                    file.WriteLine(line);
                    if (queue.Count == 0) file.Flush();
                }
                catch (IOException)
                {
                    // Disk trouble: the console still has every line.
                }
            }
        }
    }

    /// <summary>Writes what is queued and closes the file.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        writer?.Join(2000);
        queue.Dispose();
    }
}

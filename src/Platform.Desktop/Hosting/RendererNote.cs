using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Remembers, beside the settings, the name of the graphics device that drew the last window, so that on a software
/// renderer a window on "high" opens without multisampling straight away instead of opening twice. Only a hint: a
/// missing or unreadable note costs one extra window opening, never a wrong picture.
/// </summary>
internal static class RendererNote
{
    public const string FileName = "graphics-device.txt";

    /// <summary>The renderer noted last time in <paramref name="folder"/>, or null when there is none.</summary>
    public static string? Read(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Notes <paramref name="renderer"/> in <paramref name="folder"/> on a worker thread.</summary>
    public static Task WriteInBackground(string folder, string renderer, ILog log) => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), renderer + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"graphics: could not note the graphics device in {folder}: {e.Message}");
        }
    });
}

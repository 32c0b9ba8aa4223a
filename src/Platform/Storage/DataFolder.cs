using System.Text;

namespace CoopFamily.Platform.Storage;

/// <summary>Where the saved game, the desktop settings and the log live.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data folder.</summary>
    public const string AppFolderName = "coopfamily";

    /// <summary>
    /// <paramref name="overridePath"/> when given; otherwise $XDG_DATA_HOME/coopfamily, else ~/.local/share/coopfamily
    /// on Linux, the roaming application data folder on Windows, ~/Library/Application Support on macOS.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "CoopFamily");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "CoopFamily");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }

    // What the file systems the game meets allow: a name of 255 bytes, a path under 4096.
    private const int LongestName = 255;
    private const int LongestPath = 4095;

    /// <summary>
    /// Why <paramref name="path"/> cannot be the data folder, found without creating anything: an empty name, a
    /// name too long for the file system, or a file (or a device) where the folder or one above it should be.
    /// Null when it can be used or made.
    /// </summary>
    public static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the name is empty";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "it is not a usable folder name";
        }
        if (Encoding.UTF8.GetByteCount(full) > LongestPath) return "the name is too long";
        foreach (var part in full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
            if (Encoding.UTF8.GetByteCount(part) > LongestName) return $"a part of the name is longer than {LongestName} bytes";
        for (var folder = full; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder)) return null;
            if (File.Exists(folder)) return folder == full ? "it is a file, not a folder" : $"{folder} is a file, not a folder";
        }
        return null;
    }
}

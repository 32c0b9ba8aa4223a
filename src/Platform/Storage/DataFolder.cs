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
}

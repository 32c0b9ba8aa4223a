using System.Globalization;
using CoopFamily.Platform.Logging;

namespace CoopFamily.Platform.Desktop.Settings;

/// <summary>
/// The desktop's own settings (window size, full screen, graphics), kept in a small text file beside the saved game,
/// never among the game's keys. A missing or damaged file gives the defaults; unknown lines are ignored.
/// </summary>
public sealed class DesktopSettings
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "desktop-settings.txt";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Window width in pixels (the windowed size; full screen uses the monitor's).</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = DefaultHeight;

    public bool Fullscreen { get; set; }

    public GraphicsQuality Graphics { get; set; } = GraphicsQuality.High;

    /// <summary>True when the file named the graphics setting (the player's or an earlier run's choice).</summary>
    public bool GraphicsChosen { get; set; }

    /// <summary>Reads the settings in <paramref name="folder"/>; defaults for whatever is missing or unreadable.</summary>
    public static DesktopSettings Load(string folder, ILog? log = null)
    {
        var settings = new DesktopSettings();
        var path = Path.Combine(folder, FileName);
        string[] lines;
        try
        {
            if (!File.Exists(path)) return settings;
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"desktop settings: could not read {path} ({e.Message}); using the defaults");
            return settings;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (line.Length == 0 || line[0] == '#' || eq <= 0) continue;
            settings.Apply(line[..eq].Trim(), line[(eq + 1)..].Trim());
        }
        return settings;
    }

    /// <summary>Writes the settings into <paramref name="folder"/> atomically (a temporary file, then a rename). Never throws.</summary>
    public bool Save(string folder, ILog? log = null)
    {
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, ToText());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"desktop settings: could not write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>The file's text: one "name = value" line per setting.</summary>
    public string ToText() => string.Create(CultureInfo.InvariantCulture,
        $"# Coop Family desktop settings\nwidth = {Width}\nheight = {Height}\nfullscreen = {(Fullscreen ? "yes" : "no")}\ngraphics = {(Graphics == GraphicsQuality.High ? "high" : "low")}\n");

    /// <summary>Parses "low" or "high" (any case); null for anything else.</summary>
    public static GraphicsQuality? ParseGraphics(string? text) => text?.Trim().ToUpperInvariant() switch
    {
        "LOW" => GraphicsQuality.Low,
        "HIGH" => GraphicsQuality.High,
        _ => null,
    };

    private void Apply(string name, string value)
    {
        switch (name.ToUpperInvariant())
        {
            case "WIDTH" when TryDimension(value, out var w): Width = w; break;
            case "HEIGHT" when TryDimension(value, out var h): Height = h; break;
            case "FULLSCREEN" when value is "yes" or "no": Fullscreen = value == "yes"; break;
            case "GRAPHICS" when ParseGraphics(value) is { } quality: Graphics = quality; GraphicsChosen = true; break;
        }
    }

    private static bool TryDimension(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is >= 64 and <= 16384;
}

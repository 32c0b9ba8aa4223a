using System.Globalization;
using System.Text;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Logging;
using CoopFamily.Platform.Storage;

namespace CoopFamily.Platform.Desktop.Settings;

/// <summary>
/// The desktop's own settings (window size, full screen, graphics, keys, camera, the play screen's scale), kept in a small text file beside the saved game,
/// never among the game's keys. A missing or damaged file gives the defaults; a line naming no setting, or holding
/// a bad value, is ignored with a log line and that setting keeps its default.
/// A new setting adds a line in <see cref="Lines"/> and a case in <see cref="Apply"/>.
/// </summary>
public sealed class DesktopSettings
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "desktop-settings.txt";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The largest window side the command line may ask for (beyond the monitor, with a warning).</summary>
    public const int MaxDimension = 8192;

    /// <summary>The smallest window side the file may hold (a drag can make a window smaller for a while).</summary>
    public const int MinDimension = 64;

    // Sides read from the file: anything a window could have had; the window clamps them to the monitor.
    private const int LargestReadDimension = 16384;

    private const int LargestFile = 64 * 1024;

    private GraphicsQuality? graphics;
    private int uiScale = 100;

    /// <summary>Window width in pixels (the windowed size; full screen uses the monitor's).</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = DefaultHeight;

    public bool Fullscreen { get; set; }

    /// <summary>The graphics, high until chosen. Setting it is a choice: it is written to the file from then on.</summary>
    public GraphicsQuality Graphics
    {
        get => graphics ?? GraphicsQuality.High;
        set => graphics = value;
    }

    /// <summary>
    /// True once the graphics were chosen (by the player, or by the fall-back on a slow machine). Until then the file
    /// has no graphics line, so the game keeps watching the frame rate and may still fall back to low.
    /// </summary>
    public bool GraphicsChosen => graphics is not null;

    /// <summary>Back to no choice of graphics: the game adapts to the machine again (the settings screen's "Auto").</summary>
    public void ForgetGraphics() => graphics = null;

    /// <summary>The player's keys and gamepad buttons (the shipped ones until the file says otherwise).</summary>
    public KeyBindings Keys { get; } = new();

    /// <summary>The player's follow-camera taste.</summary>
    public CameraSettings Camera { get; } = new();

    /// <summary>The play screen's scale in percent (90–125).</summary>
    public int UiScalePercent
    {
        get => uiScale;
        set => uiScale = Math.Clamp(value, ScreenSettings.MinUiScale, ScreenSettings.MaxUiScale);
    }

    /// <summary>Reads the settings in <paramref name="folder"/>; defaults for whatever is missing or unreadable.</summary>
    public static DesktopSettings Load(string folder, ILog? log = null)
    {
        var settings = new DesktopSettings();
        var path = Path.Combine(folder, FileName);
        string[] lines;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return settings;
            if (file.Length > LargestFile)
            {
                log?.Warn($"desktop settings: {path} is far too large to be ours; using the defaults");
                return settings;
            }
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
            var name = line[..eq].Trim();
            if (!settings.Apply(name, line[(eq + 1)..].Trim())) log?.Warn($"desktop settings: ignored the line '{line}' in {path}; {name} keeps its default");
        }
        return settings;
    }

    /// <summary>Writes the settings into <paramref name="folder"/> atomically (a temporary file, then a rename). Never throws.</summary>
    public bool Save(string folder, ILog? log = null) => WriteText(folder, ToText(), log);

    /// <summary>Writes a settings text made by <see cref="ToText"/> atomically. Never throws.</summary>
    public static bool WriteText(string folder, string text, ILog? log = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"desktop settings: could not write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>The file's text: one "name = value" line per setting.</summary>
    public string ToText()
    {
        var text = new StringBuilder("# Coop Family desktop settings\n");
        foreach (var (name, value) in Lines()) text.Append(name).Append(" = ").Append(value).Append('\n');
        return text.ToString();
    }

    /// <summary>Parses "low" or "high" (any case); null for anything else.</summary>
    public static GraphicsQuality? ParseGraphics(string? text) => text?.Trim().ToUpperInvariant() switch
    {
        "LOW" => GraphicsQuality.Low,
        "HIGH" => GraphicsQuality.High,
        _ => null,
    };

    private IEnumerable<(string Name, string Value)> Lines()
    {
        yield return ("width", Width.ToString(CultureInfo.InvariantCulture));
        yield return ("height", Height.ToString(CultureInfo.InvariantCulture));
        yield return ("fullscreen", Fullscreen ? "yes" : "no");
        if (graphics is { } chosen) yield return ("graphics", chosen == GraphicsQuality.High ? "high" : "low");
        foreach (var line in PlayerLines.Write(this)) yield return line;
    }

    /// <summary>Applies one line; false when it names no setting or holds a bad value.</summary>
    private bool Apply(string name, string value)
    {
        switch (name.ToUpperInvariant())
        {
            case "WIDTH" when TryDimension(value, out var w): Width = w; return true;
            case "HEIGHT" when TryDimension(value, out var h): Height = h; return true;
            case "FULLSCREEN" when value is "yes" or "no": Fullscreen = value == "yes"; return true;
            case "GRAPHICS" when ParseGraphics(value) is { } quality: Graphics = quality; return true;
            default: return PlayerLines.Read(this, name, value);
        }
    }

    private static bool TryDimension(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value is >= MinDimension and <= LargestReadDimension;
}

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Tells whether a window can be opened before trying: raylib takes the whole process down when it finds no display.
/// </summary>
public static class DisplayProbe
{
    /// <summary>True when a display looks reachable; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "only a Wayland display is set and this build needs X (set DISPLAY, e.g. through XWayland)"
                : "no display: DISPLAY is not set (run under a desktop session, or xvfb-run -a)";
            return false;
        }
        if (LocalDisplayNumber(display) is { } number && !Answers($"/tmp/.X11-unix/X{number}"))
        {
            reason = $"no X server answers on display {display}";
            return false;
        }
        return true;
    }

    /// <summary>
    /// False when the display's X server answers but offers no OpenGL (its GLX extension is missing: some remote and
    /// virtual displays), where raylib would take the process down opening a window; <paramref name="reason"/> then
    /// says so. It opens an X connection of its own, so the host asks only when no graphics device is known for the
    /// display (noted beside the settings after a window opened, or named by the first run's look ahead).
    /// </summary>
    public static bool DrawsOpenGl(out string reason) => DrawsOpenGl(Environment.GetEnvironmentVariable("DISPLAY"), out reason);

    internal static bool DrawsOpenGl(string? display, out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || string.IsNullOrWhiteSpace(display) || display == drawingDisplay) return true;
        switch (XServer.OffersOpenGl(display))
        {
            case false:
                reason = $"the X server on display {display} offers no OpenGL (its GLX extension is missing)";
                return false;
            case true:
                drawingDisplay = display;
                return true;
            default:
                return true; // cannot tell: the window finds out
        }
    }

    /// <summary>The display last found to offer OpenGL (the host asks again after the start-up's early look).</summary>
    private static volatile string? drawingDisplay;

    /// <summary>True when something accepts a connection on the X server's local socket (or it cannot be asked).</summary>
    private static bool Answers(string socketPath) => File.Exists(socketPath) && LocalSocket.Accepts(socketPath) != false;

    /// <summary>The display number of a local display name such as ":1" or ":0.0"; null for a remote one.</summary>
    internal static int? LocalDisplayNumber(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix" && host != "localhost") return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    }
}

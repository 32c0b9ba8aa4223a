using System.Runtime.InteropServices;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Holds one connection to the X server for the rest of the process. A virtual X server resets when its last client
/// leaves, and a window opened during that reset fails (raylib then takes the process down). A program that opens
/// and closes windows one after another (the window tests, the render bench) keeps one client connected between them.
/// </summary>
internal static partial class DisplayHold
{
    // Kept for the life of the process: the open connection is the point.
    private static IntPtr display;

    /// <summary>Connects once (on Linux with a display set); does nothing elsewhere or when it cannot.</summary>
    public static void Keep()
    {
        if (display != IntPtr.Zero || !OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: opening a window reports the display itself.
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);
}

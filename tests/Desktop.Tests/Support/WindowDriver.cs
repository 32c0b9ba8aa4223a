using System.Diagnostics;
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily.Desktop.Tests.Support;

/// <summary>Runs a host's frames by hand and drives the real devices with xdotool, for the window tests.</summary>
public static class WindowDriver
{
    /// <summary>Steps and draws frames until <paramref name="until"/> holds (true) or <paramref name="frames"/> have run (false; true without a condition).</summary>
    public static bool Pump(DesktopHost host, int frames, Func<bool>? until = null, int pauseMs = 0)
    {
        ArgumentNullException.ThrowIfNull(host);
        for (var i = 0; i < frames; i++)
        {
            host.World.Step(1f / 60f);
            Raylib_cs.Raylib.BeginDrawing();
            host.DrawFrame();
            Raylib_cs.Raylib.EndDrawing();
            if (until?.Invoke() == true) return true;
            if (pauseMs > 0) Thread.Sleep(pauseMs);
        }
        return until is null;
    }

    /// <summary>
    /// Takes the display's keyboard and mouse for one test: window tests of several test assemblies share the virtual
    /// display, and keys go to whichever window has the focus, so the tests that drive the devices take turns. Hold it
    /// from before the window opens until it closes.
    /// </summary>
    public static IDisposable HoldDevices()
    {
        var display = (Environment.GetEnvironmentVariable("DISPLAY") ?? "none").Replace(':', '_').Replace('/', '_');
        var path = Path.Combine(Path.GetTempPath(), $"coopfamily-devices{display}.lock");
        var deadline = DateTime.UtcNow.AddMinutes(3);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Runs xdotool with <paramref name="arguments"/>; true when it ran and succeeded.</summary>
    public static bool Xdotool(string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (process is null) return false;
            process.WaitForExit(5000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

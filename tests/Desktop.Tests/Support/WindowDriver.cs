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

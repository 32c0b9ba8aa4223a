using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Shell;

namespace CoopFamily;

/// <summary>Connects the window to the game's services: store links open in the system's handler, quitting closes the window.</summary>
internal static class DesktopWiring
{
    public static void Connect(DesktopHost host, bool adsOn)
    {
        ArgumentNullException.ThrowIfNull(host);
        var services = host.World.Services;
        if (services.Find<SystemShell>() is { } shell)
        {
            shell.Launcher = new OsUriLauncher();
            shell.Quitting += host.RequestQuit;
        }
        if (services.Find<SandboxAdRuntime>() is { } ads) ads.AdsEnabled = adsOn;
    }
}

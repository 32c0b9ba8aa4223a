using System.Diagnostics;

namespace CoopFamily.Platform.Shell;

/// <summary>
/// Opens URIs with the desktop's own opener (xdg-open, open, or the Windows shell's protocol handler). The URI is
/// passed as one argument to that program and never through a command shell, so nothing in it can change what runs.
/// </summary>
public sealed class OsUriLauncher : IUriLauncher
{
    public void Launch(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the URI opener did not start");
    }
}

using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily;

/// <summary>Connects the window to the game: what the 3D view and the screen layers draw from.</summary>
internal static class DesktopWiring
{
    public static void Connect(DesktopHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
    }
}

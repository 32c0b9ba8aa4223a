using System.Runtime.InteropServices;
using System.Text;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>Questions put to an X server through Xlib before any window is open.</summary>
internal static unsafe class XServer
{
    /// <summary>
    /// Whether the X server of <paramref name="display"/> has the GLX extension that OpenGL windows need; null when
    /// it cannot be asked (no Xlib, no connection), which is left for the window itself to find out.
    /// </summary>
    public static bool? OffersOpenGl(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query)) return null;
        var name = Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* n = name) connection = ((delegate* unmanaged<byte*, nint>)open)(n);
        if (connection == 0) return null;
        try
        {
            int opcode, firstEvent, firstError;
            fixed (byte* glx = "GLX\0"u8)
                return ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(connection, glx, &opcode, &firstEvent, &firstError) != 0;
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)close)(connection);
        }
    }
}

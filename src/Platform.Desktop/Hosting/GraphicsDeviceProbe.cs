using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>
/// Asks the X display which graphics device a window would be drawn by, before any window is open: a throw-away
/// off-screen OpenGL context is made, its renderer read, and everything closed again. A first run (no device noted
/// yet) uses the answer to open its window without multisampling on a software renderer, as later runs do; on a real
/// GPU the window is multisampled from its first frame, as before. Call it on a thread with no OpenGL context of its
/// own (a worker, before the window opens).
/// </summary>
internal static unsafe class GraphicsDeviceProbe
{
    private const int DrawableType = 0x8010; // GLX_DRAWABLE_TYPE
    private const int PbufferBit = 0x4; // GLX_PBUFFER_BIT
    private const int RenderType = 0x8011; // GLX_RENDER_TYPE
    private const int RgbaBit = 0x1; // GLX_RGBA_BIT
    private const int RgbaType = 0x8014; // GLX_RGBA_TYPE
    private const int PbufferWidth = 0x8041; // GLX_PBUFFER_WIDTH
    private const int PbufferHeight = 0x8040; // GLX_PBUFFER_HEIGHT
    private const uint RendererName = 0x1F01; // GL_RENDERER

    /// <summary>The GL renderer string a window on this display would get, or null where it cannot be asked (no X, no GLX, any failure).</summary>
    public static string? Renderer()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        // Both stay loaded: the window that opens next loads the same libraries and the driver found here.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        return Functions.From(x11, gl) is { } functions ? Ask(functions) : null;
    }

    private static string? Ask(Functions f)
    {
        var display = f.OpenDisplay(null);
        if (display == 0) return null;
        // Xlib's own error handler ends the process: while asking, an X error only means "no answer".
        var previousHandler = f.SetErrorHandler(&IgnoreError);
        nint* configs = null;
        nuint pbuffer = 0;
        nint context = 0;
        try
        {
            var wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
            var count = 0;
            configs = f.ChooseConfig(display, f.DefaultScreen(display), wanted, &count);
            if (configs == null || count <= 0) return null;
            var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
            pbuffer = f.CreatePbuffer(display, configs[0], size);
            context = f.CreateContext(display, configs[0], RgbaType, 0, 1);
            if (pbuffer == 0 || context == 0 || f.MakeCurrent(display, pbuffer, pbuffer, context) == 0) return null;
            var name = f.GetString(RendererName);
            return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
        }
        finally
        {
            if (context != 0)
            {
                f.MakeCurrent(display, 0, 0, 0);
                f.DestroyContext(display, context);
            }
            if (pbuffer != 0) f.DestroyPbuffer(display, pbuffer);
            if (configs != null) f.Free(configs);
            f.Sync(display, 0); // errors still on their way arrive while ignored
            f.SetErrorHandler(previousHandler);
            f.CloseDisplay(display);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>The Xlib and GLX entry points the probe uses, all found or none.</summary>
    private sealed class Functions
    {
        public delegate* unmanaged<byte*, nint> OpenDisplay;
        public delegate* unmanaged<nint, int> CloseDisplay;
        public delegate* unmanaged<nint, int> DefaultScreen;
        public delegate* unmanaged<void*, int> Free;
        public delegate* unmanaged<nint, int, int> Sync;
        public delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>> SetErrorHandler;
        public delegate* unmanaged<nint, int, int*, int*, nint*> ChooseConfig;
        public delegate* unmanaged<nint, nint, int*, nuint> CreatePbuffer;
        public delegate* unmanaged<nint, nuint, void> DestroyPbuffer;
        public delegate* unmanaged<nint, nint, int, nint, int, nint> CreateContext;
        public delegate* unmanaged<nint, nint, void> DestroyContext;
        public delegate* unmanaged<nint, nuint, nuint, nint, int> MakeCurrent;
        public delegate* unmanaged<uint, byte*> GetString;

        public static Functions? From(nint x11, nint gl)
        {
            nint Find(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
            nint[] found =
            [
                Find(x11, "XOpenDisplay"), Find(x11, "XCloseDisplay"), Find(x11, "XDefaultScreen"), Find(x11, "XFree"),
                Find(x11, "XSync"), Find(x11, "XSetErrorHandler"), Find(gl, "glXChooseFBConfig"), Find(gl, "glXCreatePbuffer"),
                Find(gl, "glXDestroyPbuffer"), Find(gl, "glXCreateNewContext"), Find(gl, "glXDestroyContext"),
                Find(gl, "glXMakeContextCurrent"), Find(gl, "glGetString"),
            ];
            if (Array.IndexOf(found, 0) >= 0) return null;
            return new Functions
            {
                OpenDisplay = (delegate* unmanaged<byte*, nint>)found[0],
                CloseDisplay = (delegate* unmanaged<nint, int>)found[1],
                DefaultScreen = (delegate* unmanaged<nint, int>)found[2],
                Free = (delegate* unmanaged<void*, int>)found[3],
                Sync = (delegate* unmanaged<nint, int, int>)found[4],
                SetErrorHandler = (delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>>)found[5],
                ChooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)found[6],
                CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nuint>)found[7],
                DestroyPbuffer = (delegate* unmanaged<nint, nuint, void>)found[8],
                CreateContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)found[9],
                DestroyContext = (delegate* unmanaged<nint, nint, void>)found[10],
                MakeCurrent = (delegate* unmanaged<nint, nuint, nuint, nint, int>)found[11],
                GetString = (delegate* unmanaged<uint, byte*>)found[12],
            };
        }
    }
}

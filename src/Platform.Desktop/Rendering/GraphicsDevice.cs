using System.Runtime.InteropServices;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>What the OpenGL context says about the device drawing it (ask once a window is open).</summary>
internal static unsafe class GraphicsDevice
{
    private const uint RendererName = 0x1F01; // GL_RENDERER

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "microsoft basic render"];

    /// <summary>The GL renderer string of the current context, or null when it cannot be read.</summary>
    public static string? Renderer()
    {
        if (!NativeLibrary.TryLoad(SystemGlLibrary, out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) return null;
            var text = ((delegate* unmanaged<uint, byte*>)export)(RendererName);
            return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    /// <summary>True for a renderer that draws on the processor (Mesa's llvmpipe and the like).</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    internal static string SystemGlLibrary =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}

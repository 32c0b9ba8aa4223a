using System.Runtime.InteropServices;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// A 16-bit depth texture made straight through OpenGL (raylib makes every depth texture 24-bit, stored in 32). The
/// sun's shadow map needs no more: a step of its depth is a hundredth of the smallest bias the lit shader allows,
/// and at 2048² it holds 8 MiB instead of 16.
/// </summary>
internal static unsafe class DepthTexture
{
    private const int Texture2D = 0x0DE1; // GL_TEXTURE_2D
    private const int Depth16 = 0x81A5; // GL_DEPTH_COMPONENT16
    private const int DepthComponent = 0x1902; // GL_DEPTH_COMPONENT
    private const int UnsignedShort = 0x1403; // GL_UNSIGNED_SHORT
    private const int MinFilter = 0x2801; // GL_TEXTURE_MIN_FILTER
    private const int MagFilter = 0x2800; // GL_TEXTURE_MAG_FILTER
    private const int Nearest = 0x2600; // GL_NEAREST
    private const int WrapS = 0x2802; // GL_TEXTURE_WRAP_S
    private const int WrapT = 0x2803; // GL_TEXTURE_WRAP_T
    private const int ClampToEdge = 0x812F; // GL_CLAMP_TO_EDGE

    /// <summary>
    /// A new <paramref name="size"/>² 16-bit depth texture for the current context, sampled as raylib's are (nearest,
    /// clamped at the edges); 0 when OpenGL refuses it or cannot be reached, for the caller to make raylib's instead.
    /// </summary>
    public static uint Create16(int size)
    {
        if (!NativeLibrary.TryLoad(GraphicsDevice.SystemGlLibrary, out var library)) return 0;
        try
        {
            if (!TryGet(library, "glGenTextures", out var gen) || !TryGet(library, "glBindTexture", out var bind)
                || !TryGet(library, "glTexImage2D", out var image) || !TryGet(library, "glTexParameteri", out var parameter)
                || !TryGet(library, "glGetError", out var error) || !TryGet(library, "glDeleteTextures", out var delete)) return 0;
            var getError = (delegate* unmanaged<int>)error;
            // Errors left over from earlier calls are not this texture's (a context holds only a few flags at once).
            for (var i = 0; i < 16 && getError() != 0; i++) { }
            uint id = 0;
            ((delegate* unmanaged<int, uint*, void>)gen)(1, &id);
            if (id == 0) return 0;
            var bindTexture = (delegate* unmanaged<int, uint, void>)bind;
            var set = (delegate* unmanaged<int, int, int, void>)parameter;
            bindTexture(Texture2D, id);
            ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image)(Texture2D, 0, Depth16, size, size, 0, DepthComponent, UnsignedShort, null);
            set(Texture2D, MinFilter, Nearest);
            set(Texture2D, MagFilter, Nearest);
            set(Texture2D, WrapS, ClampToEdge);
            set(Texture2D, WrapT, ClampToEdge);
            bindTexture(Texture2D, 0);
            if (getError() == 0) return id;
            ((delegate* unmanaged<int, uint*, void>)delete)(1, &id);
            return 0;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static bool TryGet(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}

/*
 * Creates a 16-bit depth texture and asks OpenGL itself how many depth bits it holds. DepthBits
 * loads two functions from the system's GL library for this and calls them through unmanaged
 * pointers.
 */
using System.Runtime.InteropServices;
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Rendering;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed unsafe class DepthTextureTests
{
    private const int Texture2D = 0x0DE1; // GL_TEXTURE_2D
    private const int DepthSize = 0x884A; // GL_TEXTURE_DEPTH_SIZE

    [WindowFact]
    public void The_shadow_maps_depth_texture_keeps_16_bits_a_texel()
    {
        // Opened first, since GL calls need a current context; it also outlives the texture, which
        // is unloaded in the finally block.
        using var host = Window.Open();
        var id = DepthTexture.Create16(64);
        Assert.NotEqual(0u, id);
        try
        {
            Assert.Equal(16, DepthBits(id));
        }
        finally
        {
            Rlgl.UnloadTexture(id);
        }
    }

    private static int DepthBits(uint id)
    {
        // This is the library's name on Linux; Load throws where it is not found.
        var library = NativeLibrary.Load("libGL.so.1");
        try
        {
            var bind = (delegate* unmanaged<int, uint, void>)NativeLibrary.GetExport(library, "glBindTexture");
            var query = (delegate* unmanaged<int, int, int, int*, void>)NativeLibrary.GetExport(library, "glGetTexLevelParameteriv");
            var bits = 0;
            bind(Texture2D, id);
            query(Texture2D, 0, DepthSize, &bits);
            // Unbinds the texture so that the query leaves none bound to this target.
            bind(Texture2D, 0);
            return bits;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}

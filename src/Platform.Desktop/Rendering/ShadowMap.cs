using System.Numerics;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>
/// A depth-only target the sun's view is drawn into. The light looks down its direction with an orthographic box
/// that follows the camera's point of interest, so shadows stay sharp where the player looks.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly RenderTexture2D target;

    public ShadowMap(int size)
    {
        Size = size;
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) throw new InvalidOperationException("No framebuffer for the shadow map.");
        // Half the memory in 16 bits; a device that cannot draw into those gets raylib's 24-bit texture.
        var depth = DepthTexture.Create16(size);
        var complete = depth != 0 && Attach(id, depth);
        if (!complete)
        {
            if (depth != 0) Rlgl.UnloadTexture(depth);
            depth = Rlgl.LoadTextureDepth(size, size, false);
            complete = Attach(id, depth);
        }
        target = new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        if (!complete)
        {
            Dispose();
            throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        }
    }

    private static bool Attach(uint framebuffer, uint depth)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return complete;
    }

    public int Size { get; }

    /// <summary>Width of the square the map covers, in world units.</summary>
    public float Coverage { get; set; } = 60f;

    /// <summary>The light's view-projection of the last pass, in raylib's layout (what the lit shader takes).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>The light's camera for a pass centred on <paramref name="focus"/>.</summary>
    public Camera3D LightCamera(Vector3 focus, Vector3 sunDirection)
    {
        var dir = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return new Camera3D(focus - dir * 120f, focus, up, Coverage, CameraProjection.Orthographic);
    }

    /// <summary>Begins drawing depth from <paramref name="light"/>; <see cref="End"/> finishes and keeps the matrix.</summary>
    public void Begin(Camera3D light)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        Raylib.BeginMode3D(light);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Binds the depth texture to the lit shader's shadow unit for the main pass.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowUnit);
        Rlgl.EnableTexture(target.Depth.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Unbinds it again: a depth texture left bound slows the next depth pass badly.</summary>
    public static void Unbind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        if (target.Depth.Id != 0) Rlgl.UnloadTexture(target.Depth.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
    }
}

using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Turns a few draws into one small texture: what is drawn between <see cref="Begin"/> and <see cref="End"/> lands on
/// a transparent scratch target, layered exactly as it would over the screen, and comes back as a texture with plain
/// (not premultiplied) alpha, so drawing it later with the usual blending gives the same pixels in one draw.
/// The scratch target is kept and only grows.
/// </summary>
internal sealed unsafe class ImageBaker : IDisposable
{
    /// <summary>The largest image baked; anything bigger is drawn directly.</summary>
    public const int MaxSize = 2048;

    // OpenGL blend factors and equation: colour blends over as usual, coverage adds up (1 - (1 - a)(1 - b)).
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private RenderTexture2D target;
    private int width;
    private int height;

    public static bool Fits(int width, int height) => width is > 0 and <= MaxSize && height is > 0 and <= MaxSize;

    /// <summary>Starts drawing into a transparent <paramref name="w"/>×<paramref name="h"/> image whose top left is (0, 0).</summary>
    public void Begin(int w, int h)
    {
        if (!Fits(w, h)) throw new ArgumentOutOfRangeException(nameof(w), "the image is too large to bake");
        if (target.Id == 0 || w > target.Texture.Width || h > target.Texture.Height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(Grow(w, target.Texture.Width), Grow(h, target.Texture.Height));
        }
        width = w;
        height = h;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the drawing and returns it as a texture (point-sampled: it is drawn pixel for pixel).</summary>
    public Texture2D End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // A render target's rows are stored bottom up: the drawing's top rows are the last ones.
            Raylib.ImageCrop(ref image, new Rectangle(0, image.Height - height, width, height));
            Raylib.ImageFlipVertical(ref image);
            Unpremultiply(new Span<byte>(image.Data, width * height * 4));
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    /// <summary>The blend above leaves colour multiplied by coverage; the usual blending wants it plain.</summary>
    internal static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    private static int Grow(int needed, int current) => Math.Min(MaxSize, Math.Max(current, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(needed, 64))));
}

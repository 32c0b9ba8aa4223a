using System.Text;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Rendering;

/// <summary>Pixel copies between our byte arrays and raylib images, and PNG encoding of a raylib image.</summary>
internal static unsafe class NativeImages
{
    /// <summary>Copies RGBA8 pixels into a raylib image (freed by <see cref="Raylib.UnloadImage"/>).</summary>
    public static Image ImageFromRgba(int width, int height, byte[] rgba)
    {
        var pixels = NativeMeshes.Alloc<byte>(rgba.Length);
        rgba.AsSpan().CopyTo(new Span<byte>(pixels, rgba.Length));
        return new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>
    /// Uploads RGBA8 pixels as a texture. With <paramref name="mipmaps"/> (and more than one pixel each way) it gets
    /// its smaller levels and trilinear filtering, else the given <paramref name="filter"/>.
    /// </summary>
    public static Texture2D Upload(int width, int height, byte[] rgba, TextureFilter filter, bool mipmaps = false)
    {
        var image = ImageFromRgba(width, height, rgba);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmaps && CanHaveMipmaps(texture)) AddMipmaps(ref texture);
        else Raylib.SetTextureFilter(texture, filter);
        return texture;
    }

    /// <summary>A one-pixel-wide texture has no smaller level worth making.</summary>
    public static bool CanHaveMipmaps(Texture2D texture) => texture.Width > 1 && texture.Height > 1;

    /// <summary>Makes a texture's smaller levels and switches it to trilinear filtering.</summary>
    public static void AddMipmaps(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    /// <summary>Reads the RGBA8 pixels of an image (converted first when needed).</summary>
    public static byte[] RgbaOf(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var length = image.Width * image.Height * 4;
        var result = new byte[length];
        new ReadOnlySpan<byte>(image.Data, length).CopyTo(result);
        return result;
    }

    /// <summary>The image encoded as a PNG file's bytes.</summary>
    public static byte[] PngOf(Image image)
    {
        var kind = Encoding.ASCII.GetBytes(".png\0");
        var size = 0;
        byte* data;
        fixed (byte* k = kind) data = Raylib.ExportImageToMemory(image, (sbyte*)k, &size);
        if (data is null || size <= 0) throw new InvalidOperationException("The picture could not be encoded as PNG.");
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}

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

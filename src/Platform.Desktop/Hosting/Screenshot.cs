using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG file at exactly the given path.</summary>
public static class Screenshot
{
    /// <summary>Reads the frame back and writes it; false (with a log line) when it cannot be written.</summary>
    public static bool Save(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            var png = Capture();
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, png);
            log.Info($"screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            log.Error($"screenshot: could not save {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>The current frame as PNG bytes.</summary>
    public static byte[] Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return NativeImages.PngOf(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The current frame as RGBA8 pixels, row 0 at the top.</summary>
    public static (int Width, int Height, byte[] Rgba) CapturePixels()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return (image.Width, image.Height, NativeImages.RgbaOf(ref image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

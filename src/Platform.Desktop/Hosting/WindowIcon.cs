using CoopFamily.Platform.Desktop.Rendering;
using CoopFamily.Platform.Rendering;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.Hosting;

/// <summary>The game's icon for the window's title bar and task switcher, and as a PNG file for desktop menus.</summary>
public static class WindowIcon
{
    /// <summary>Gives the open window <paramref name="icon"/>.</summary>
    public static void Apply(TextureData icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        var image = NativeImages.ImageFromRgba(icon.Width, icon.Height, icon.Rgba);
        try
        {
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The icon encoded as a PNG file's bytes (needs no window).</summary>
    public static byte[] Png(TextureData icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        var image = NativeImages.ImageFromRgba(icon.Width, icon.Height, icon.Rgba);
        try
        {
            return NativeImages.PngOf(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

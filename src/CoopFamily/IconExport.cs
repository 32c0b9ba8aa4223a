using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Desktop.Hosting;

namespace CoopFamily;

/// <summary>Writes the game's icon as a PNG (the release script puts it beside the Linux desktop entry).</summary>
internal static class IconExport
{
    /// <summary>Saves the icon at <paramref name="path"/>; the exit code (0 saved, 1 not).</summary>
    public static int Save(string path)
    {
        try
        {
            File.WriteAllBytes(path, WindowIcon.Png(AppIcon.Texture));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"CoopFamily: could not save the icon at {path}: {e.Message}");
            return 1;
        }
    }
}

using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// Finds a clear TrueType font in the usual system font folders and loads it; falls back to raylib's built-in font,
/// so text always draws. Loaded once at a large size with Latin-1 and the few symbols the game shows.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Glyph size the atlas is built at; text drawn larger than this gets soft.</summary>
    public const int AtlasSize = 64;

    /// <summary>Fonts we like, best first: rounded and bold reads well on a cheerful game.</summary>
    private static readonly string[] Preferred =
    [
        "Nunito-Bold.ttf", "Fredoka-Bold.ttf", "Ubuntu-B.ttf", "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf",
        "NotoSans-Bold.ttf", "OpenSans-Bold.ttf", "Roboto-Bold.ttf", "segoeuib.ttf", "arialbd.ttf", "Arial Bold.ttf",
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "arial.ttf", "Arial.ttf",
    ];

    private readonly bool owned;

    /// <summary>Finds, rasterises and uploads the font at once (on the window's thread).</summary>
    public FontLibrary(ILog log, IEnumerable<string>? folders = null)
        : this(Prepare(log, folders), log)
    {
    }

    /// <summary>
    /// Uploads a font rasterised ahead (see <see cref="PrepareInBackground"/>), taking its memory; null, or an atlas
    /// that cannot be uploaded, gives the built-in font.
    /// </summary>
    public FontLibrary(FontAtlas? atlas, ILog log)
    {
        if (atlas?.Upload(AtlasSize) is { } font)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            Font = font;
            Path = atlas.Path;
            owned = true;
            return;
        }
        if (atlas is not null)
        {
            log.Warn($"font: could not upload {atlas.Path}; using the built-in font");
            atlas.Dispose();
        }
        Font = Raylib.GetFontDefault();
    }

    /// <summary>
    /// Finds the best font and rasterises its atlas, without the window (any thread); null when there is no usable
    /// font file, which is logged.
    /// </summary>
    public static FontAtlas? Prepare(ILog log, IEnumerable<string>? folders = null)
    {
        var path = Find(folders ?? SystemFolders());
        if (path is null)
        {
            log.Info("font: no TrueType font found in the system font folders; using the built-in font");
            return null;
        }
        // The count must be given: with 0 raylib takes only the first 95 (plain ASCII), and every dash, quote and
        // accented letter drew as "?".
        return FontAtlas.Rasterise(path, AtlasSize, Codepoints(), log);
    }

    /// <summary>Starts <see cref="Prepare"/> on a worker: the atlas is rasterised while the window opens.</summary>
    public static Task<FontAtlas?> PrepareInBackground(ILog log) => Task.Run(() => Prepare(log));

    public Font Font { get; }

    /// <summary>The file the font came from, or null for the built-in font.</summary>
    public string? Path { get; }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    /// <summary>The best font file in <paramref name="folders"/> (searched a few levels deep), or null.</summary>
    public static string? Find(IEnumerable<string> folders)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string? anyTtf = null;
        foreach (var folder in folders)
        {
            foreach (var file in FilesUnder(folder, depth: 4))
            {
                var name = System.IO.Path.GetFileName(file);
                if (!name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) continue;
                found.TryAdd(name, file);
                anyTtf ??= file;
            }
        }
        foreach (var name in Preferred)
            if (found.TryGetValue(name, out var path)) return path;
        return anyTtf;
    }

    /// <summary>The usual font folders of Linux, Windows and macOS.</summary>
    public static IEnumerable<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        if (home.Length > 0)
        {
            yield return System.IO.Path.Combine(home, ".local", "share", "fonts");
            yield return System.IO.Path.Combine(home, ".fonts");
            yield return System.IO.Path.Combine(home, "Library", "Fonts");
        }
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0) yield return windows;
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
    }

    private static IEnumerable<string> FilesUnder(string folder, int depth)
    {
        string[] files, dirs;
        try
        {
            if (!Directory.Exists(folder)) yield break;
            files = Directory.GetFiles(folder);
            dirs = depth > 0 ? Directory.GetDirectories(folder) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        Array.Sort(files, StringComparer.Ordinal);
        Array.Sort(dirs, StringComparer.Ordinal);
        foreach (var file in files) yield return file;
        foreach (var dir in dirs)
            foreach (var file in FilesUnder(dir, depth - 1))
                yield return file;
    }

    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x00D7]);
        return [.. list];
    }
}

using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Platform.Desktop.UI;

/// <summary>
/// A font's glyphs rasterised and packed into one atlas image, all in main memory: made on any thread (it needs no
/// window), so the slow part of loading a font runs while the window opens. <see cref="FontLibrary"/> then uploads
/// the atlas on the window's thread. Holds native memory until taken or disposed.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Space around each glyph in the atlas, as raylib's own TrueType loading leaves it.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontAtlas(string path, GlyphInfo* glyphs, Rectangle* recs, Image atlas, int glyphCount)
    {
        Path = path;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        GlyphCount = glyphCount;
    }

    /// <summary>The file the glyphs came from.</summary>
    public string Path { get; }

    public int GlyphCount { get; }

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of the TrueType file at <paramref name="path"/> at
    /// <paramref name="size"/> pixels, exactly as raylib's LoadFontEx does, but without touching the GPU; null (and a
    /// warning) when the file cannot be read or is no font.
    /// </summary>
    public static FontAtlas? Rasterise(string path, int size, int[] codepoints, ILog log)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"font: could not load {path} ({e.Message}); using the built-in font");
            return null;
        }
        // raylib's TrueType reader trusts the file and reads past the end of one that is no font: only files that
        // start as a font does go to it.
        if (!LooksLikeFont(data))
        {
            log.Warn($"font: could not load {path}; using the built-in font");
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            log.Warn($"font: could not load {path}; using the built-in font");
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Each glyph keeps its own picture cut from the atlas, as raylib's loader leaves it (text drawn into images uses it).
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new FontAtlas(path, glyphs, recs, atlas, codepoints.Length);
    }

    /// <summary>True when <paramref name="data"/> starts with a TrueType or OpenType signature.</summary>
    private static bool LooksLikeFont(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && (data[..4].SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || data[..4].SequenceEqual("true"u8)
            || data[..4].SequenceEqual("OTTO"u8) || data[..4].SequenceEqual("typ1"u8));

    /// <summary>
    /// Uploads the atlas (on the window's thread) and hands the glyphs over to the font returned, to be freed with
    /// UnloadFont; the atlas image is freed here. Null when the upload failed.
    /// </summary>
    public Font? Upload(int size)
    {
        ObjectDisposedException.ThrowIf(glyphs is null, this);
        var texture = Raylib.LoadTextureFromImage(atlas);
        if (texture.Id == 0) return null;
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        Raylib.UnloadImage(atlas);
        atlas = default;
        return font;
    }

    public void Dispose()
    {
        if (glyphs is null) return;
        Raylib.UnloadFontData(glyphs, GlyphCount);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
    }
}

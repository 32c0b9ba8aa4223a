/*
 * Runs against a real raylib window and checks two promises of FontLibrary: an atlas prepared on a
 * worker thread matches raylib's own loading of the same file, and an unusable font file ends in
 * the built-in font with a logged warning. The first test compares metrics, then glyph images,
 * then the finished texture. The second puts a broken file in the temporary folder that the
 * instance owns and deletes on disposal.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed unsafe class FontAtlasTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("coop-font-atlas-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [WindowFact]
    public void A_font_rasterised_on_a_worker_before_the_window_is_the_font_raylib_loads_itself()
    {
        var log = new MemoryLog();
        // Blocking here finishes the rasterising before any window exists and keeps the raylib
        // calls below on the test's thread.
        var atlas = Task.Run(() => FontLibrary.Prepare(log)).GetAwaiter().GetResult();
        if (atlas is null) return; // no TrueType font on this machine: nothing to rasterise
        var path = atlas.Path;
        using var host = Window.Open();
        using var ahead = new FontLibrary(atlas, log);
        var codepoints = FontLibrary.Codepoints();
        // Same file, size and codepoint list as the library, so index i means the same character
        // in both fonts.
        var direct = Raylib.LoadFontEx(path, FontLibrary.AtlasSize, codepoints, codepoints.Length);
        try
        {
            var (a, b) = (ahead.Font, direct);
            Assert.Equal(path, ahead.Path);
            Assert.Equal((b.BaseSize, b.GlyphCount, b.GlyphPadding), (a.BaseSize, a.GlyphCount, a.GlyphPadding));
            for (var i = 0; i < b.GlyphCount; i++)
            {
                var (ga, gb) = (a.Glyphs[i], b.Glyphs[i]);
                Assert.Equal((gb.Value, gb.OffsetX, gb.OffsetY, gb.AdvanceX), (ga.Value, ga.OffsetX, ga.OffsetY, ga.AdvanceX));
                Assert.Equal(b.Recs[i], a.Recs[i]);
                Assert.Equal(Bytes(gb.Image), Bytes(ga.Image));
            }
            Assert.Equal(Pixels(b.Texture), Pixels(a.Texture));
            Assert.DoesNotContain(log.Lines, line => line.StartsWith("warning: "));
        }
        finally
        {
            Raylib.UnloadFont(direct);
        }
    }

    [WindowTheory]
    [InlineData(0)] // an empty file
    [InlineData(4096)] // bytes that are no font (raylib's reader alone would read past their end and crash)
    public void A_broken_font_file_gives_the_built_in_font_and_a_warning(int length)
    {
        var file = Path.Combine(root, "DejaVuSans-Bold.ttf");
        // The bytes step by 37 and wrap at 256 (0, 37, 74 ... 222, 3), so the content is the same
        // on each run.
        File.WriteAllBytes(file, Enumerable.Range(0, length).Select(i => (byte)(i * 37)).ToArray());
        var log = new MemoryLog();
        using var host = Window.Open();
        // The inner block disposes the library while the window is still open, so the checks after
        // it see what disposal left behind.
        using (var fonts = new FontLibrary(log, [root]))
        {
            Assert.Null(fonts.Path);
            Assert.Equal(Raylib.GetFontDefault().Texture.Id, fonts.Font.Texture.Id);
        }
        Assert.Contains($"warning: font: could not load {file}; using the built-in font", log.Lines);
        // Letting the library go left the built-in font alone: it still draws.
        Assert.NotEqual(0, Raylib.MeasureTextEx(Raylib.GetFontDefault(), "Coop", 20, 1).X);
        Assert.True(Raylib.IsTextureValid(Raylib.GetFontDefault().Texture));
    }

    /// <summary>
    /// The copy lets the bytes outlive the native image, which Pixels unloads as soon as this
    /// returns.
    /// </summary>
    private static byte[] Bytes(Image image) =>
        new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();

    private static byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            return Bytes(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/*
 * Checks in a real window that the loaded font has real glyphs for the typographic characters the
 * game uses.
 */
using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.UI;
using CoopFamily.Platform.Logging;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class FontGlyphTests
{
    [WindowFact]
    public void Every_character_the_game_writes_beyond_plain_ascii_has_its_own_glyph()
    {
        using var host = Window.Open();
        using var fonts = new FontLibrary(new MemoryLog());
        if (fonts.Path is null) return; // the built-in font is ASCII only, by design

        // raylib answers with the index of '?' for a codepoint the font lacks, so getting that
        // index back means the glyph is missing.
        var fallback = Raylib.GetGlyphIndex(fonts.Font, '?');
        Assert.Equal(FontLibrary.Codepoints().Length, fonts.Font.GlyphCount);
        foreach (var c in new[] { '—', '–', '’', 'é', '×', '…' })
            Assert.NotEqual(fallback, Raylib.GetGlyphIndex(fonts.Font, c));
    }
}

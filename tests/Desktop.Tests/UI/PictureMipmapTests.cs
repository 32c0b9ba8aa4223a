using CoopFamily.Desktop.Tests.Support;
using CoopFamily.Platform.Desktop.Hosting;
using CoopFamily.Platform.Desktop.UI;
using Raylib_cs;
using TextureData = CoopFamily.Platform.Rendering.TextureData;

namespace CoopFamily.Desktop.Tests.UI;

/// <summary>Flat pictures get their smaller levels only when drawn smaller than they are, and look the same either way.</summary>
[Collection(WindowCollection.Name)]
public sealed class PictureMipmapTests
{
    /// <summary>A 64×32 picture of 4-pixel squares in red and blue: any blur or sampling slip shows.</summary>
    private static TextureData Checks()
    {
        var rgba = new byte[64 * 32 * 4];
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 64; x++)
            {
                var i = (y * 64 + x) * 4;
                var red = ((x / 4) + (y / 4)) % 2 == 0;
                rgba[i] = red ? (byte)230 : (byte)20;
                rgba[i + 2] = red ? (byte)20 : (byte)230;
                rgba[i + 3] = 255;
            }
        return new TextureData("checks", 64, 32, rgba);
    }

    private sealed class PictureLayer(TextureData picture, Rectangle rect) : IScreenLayer
    {
        public void Draw(UiPainter painter, int width, int height) =>
            painter.Image(rect, picture, Color.White);
    }

    [WindowTheory]
    [InlineData(64, 32, false)] // its own size
    [InlineData(320, 160, false)] // larger
    [InlineData(63, 32, true)] // a pixel narrower
    [InlineData(32, 16, true)] // half
    public void A_picture_has_mipmaps_only_once_drawn_smaller_than_it_is(int width, int height, bool mipmapped)
    {
        using var host = Window.Open(width: 400, height: 240);
        var picture = Checks();
        host.Layers.Add(new PictureLayer(picture, new Rectangle(10, 10, width, height)));
        Window.Draw(host, frames: 1);
        var uploaded = host.Renderer.Cache.Texture(picture, mipmaps: false);
        Assert.Equal(mipmapped, uploaded.Mipmaps > 1);
    }

    [WindowFact]
    public void A_picture_drawn_larger_looks_the_same_with_or_without_mipmaps_and_the_3D_view_can_still_ask_for_them()
    {
        using var host = Window.Open(width: 400, height: 240);
        var picture = Checks();
        host.Layers.Add(new PictureLayer(picture, new Rectangle(20, 20, 320, 160)));
        var plain = Window.Draw(host, frames: 1);
        Assert.Equal(1, host.Renderer.Cache.Texture(picture, mipmaps: false).Mipmaps);

        // The 3D view samples it from afar: its smaller levels are made then, on the texture already uploaded.
        var asked = host.Renderer.Cache.Texture(picture);
        Assert.True(asked.Mipmaps > 1);
        var mipmapped = Window.Draw(host, frames: 1);

        Assert.Equal((230, 0, 20), plain.At(22, 22));
        Assert.Equal((20, 0, 230), plain.At(42, 22));
        for (var y = 0; y < 240; y += 3)
            for (var x = 0; x < 400; x += 3)
                Assert.Equal(mipmapped.At(x, y), plain.At(x, y));
    }
}

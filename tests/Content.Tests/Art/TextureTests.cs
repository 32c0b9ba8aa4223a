/*
 * Reads generated textures pixel by pixel to check that they can be made again exactly, that coats
 * can be told apart, that surfaces tile and that sprites have a clear surround. The first test
 * finds its textures by type through Recipes.In; the others go through the catalogues' own lists.
 * Rgba is read as four bytes a pixel, row after row, with alpha last. The private helpers boil a
 * texture down to a few numbers, which the tests hold against fixed limits.
 */
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Content.Tests.Art;

public class TextureTests
{
    public static TheoryData<string> Catalogues() => [nameof(Skins), nameof(Surfaces), nameof(Sprites)];

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_texture_comes_out_byte_for_byte_the_same_when_made_again(string catalogue)
    {
        var recipes = Recipes.In<TextureData>(Catalogue(catalogue)).ToList();
        // Without this, a catalogue in which no recipe is found would pass by looping over
        // nothing.
        Assert.NotEmpty(recipes);
        foreach (var made in recipes)
        {
            var shared = made.Value;
            var again = made.MakeAgain();
            // Were both the same object, the byte comparison below would prove nothing.
            Assert.NotSame(shared, again);
            Assert.Equal(shared.Name, again.Name);
            Assert.True(shared.Rgba.AsSpan().SequenceEqual(again.Rgba), $"{shared.Name} differs when made again");
        }
    }

    [Fact]
    public void The_five_shop_skins_look_clearly_different_from_each_other_and_from_the_everyday_coats()
    {
        var coats = Skins.All.Select(s => s.Texture).Concat(Skins.PlayerTextures).ToList();
        Assert.Equal(5, Skins.All.Count);
        Assert.Equal(5, Skins.All.Select(s => s.Name).Distinct().Count());
        // Each pair is compared once. Either measure is enough: two coats whose average colours
        // lie only 10 apart still pass if their contrasts are 20 and 35, a difference of 15.
        for (var i = 0; i < coats.Count; i++)
            for (var j = i + 1; j < coats.Count; j++)
                Assert.True(ColourDistance(Average(coats[i]), Average(coats[j])) > 30 || Contrast(coats[i]) - Contrast(coats[j]) is > 12 or < -12,
                    $"{coats[i].Name} and {coats[j].Name} look alike");
    }

    [Fact]
    public void Surfaces_are_opaque_and_tile_without_a_visible_seam()
    {
        // The ball's stripes end on a colour edge by design; everything else must repeat invisibly.
        foreach (var texture in Surfaces.All.Where(t => t != Surfaces.BallStripes).Concat(Skins.PlayerTextures))
        {
            Assert.All(Enumerable.Range(0, texture.Width * texture.Height), p => Assert.Equal(255, texture.Rgba[p * 4 + 3]));
            // Across the wrap the colour jumps no more than it does between neighbouring columns inside the picture.
            var seam = ColumnJump(texture, texture.Width - 1, 0);
            // The jumps are sorted so the limit can be read near the top. A width of 64 gives 63
            // jumps and index 61, the second largest, so a lone sharp edge does not raise the
            // limit.
            var inside = Enumerable.Range(0, texture.Width - 1).Select(x => ColumnJump(texture, x, x + 1)).Order().ToList();
            Assert.True(seam <= inside[(int)(inside.Count * 0.98)] + 1, $"{texture.Name} shows a seam ({seam:F1})");
        }
    }

    [Fact]
    public void Sprites_have_a_transparent_surround_and_a_visible_picture()
    {
        foreach (var sprite in Sprites.All.Where(s => s.Name != "bar"))
        {
            Assert.Equal(0, sprite.Rgba[3]);
            var covered = Enumerable.Range(0, sprite.Width * sprite.Height).Count(p => sprite.Rgba[p * 4 + 3] > 128);
            // For a 64 by 64 sprite, between 204 and 3686 of its 4096 pixels must be more than
            // half opaque.
            Assert.InRange(covered, sprite.Width * sprite.Height / 20, sprite.Width * sprite.Height * 9 / 10);
        }
    }

    /// <summary>
    /// Any name but the first two lands on Sprites, so a further catalogue needs its own arm here.
    /// </summary>
    private static Type Catalogue(string name) => name switch
    {
        nameof(Skins) => typeof(Skins),
        nameof(Surfaces) => typeof(Surfaces),
        _ => typeof(Sprites),
    };

    /// <summary>
    /// Alpha is left out, so transparent pixels weigh as much as opaque ones.
    /// </summary>
    private static (float R, float G, float B) Average(TextureData t)
    {
        double r = 0, g = 0, b = 0;
        for (var i = 0; i < t.Rgba.Length; i += 4)
        {
            r += t.Rgba[i];
            g += t.Rgba[i + 1];
            b += t.Rgba[i + 2];
        }
        var n = t.Rgba.Length / 4.0;
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    /// <summary>
    /// The standard deviation of pixel brightness: 0 for a flat colour, 100 for an even mix of 0
    /// and 200.
    /// </summary>
    private static float Contrast(TextureData t)
    {
        var values = new List<float>();
        for (var i = 0; i < t.Rgba.Length; i += 4) values.Add((t.Rgba[i] + t.Rgba[i + 1] + t.Rgba[i + 2]) / 3f);
        var mean = values.Average();
        return MathF.Sqrt(values.Average(v => (v - mean) * (v - mean)));
    }

    private static float ColourDistance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>
    /// The sum is divided by the height but not by the three channels, so columns differing by 2 in
    /// every channel give 6.
    /// </summary>
    private static float ColumnJump(TextureData t, int x0, int x1)
    {
        var sum = 0f;
        for (var y = 0; y < t.Height; y++)
            for (var c = 0; c < 3; c++)
                sum += MathF.Abs(t.Rgba[(y * t.Width + x0) * 4 + c] - t.Rgba[(y * t.Width + x1) * 4 + c]);
        return sum / t.Height;
    }
}

using CoopFamily.Platform.Desktop.UI;
using Raylib_cs;

namespace CoopFamily.Desktop.Tests.UI;

public sealed class ShadowPatchTests
{
    [Theory]
    [InlineData(100f, 80f, 420f, 300f, 18f, 10f)]
    [InlineData(600.5f, 90.25f, 320.75f, 90.5f, 16f, 8f)]
    [InlineData(30f, 212.5f, 1220f, 395f, 28f, 15f)]
    [InlineData(1000.6f, 600.4f, 200f, 56f, 0.5f, 10f)]
    public void A_large_panel_shadow_comes_from_a_small_image_that_keeps_every_edge_in_its_pixel(float x, float y, float w, float h, float radius, float reach)
    {
        var patch = ShadowPatch.For(new Rectangle(x, y, w, h), radius, reach, 255)!.Value;

        // The shrunken panel sits in the image as the real one sits on screen, whole pixels apart.
        Assert.Equal(x, patch.OriginX + patch.Key.X, 3);
        Assert.Equal(y, patch.OriginY + patch.Key.Y, 3);
        Assert.Equal(w, patch.Key.Width + patch.StretchX, 3);
        Assert.Equal(h, patch.Key.Height + patch.StretchY, 3);
        Assert.True(patch.Width <= radius * 2 + reach + 8 && patch.Height <= radius * 2 + reach * 1.5f + 8, $"image {patch.Width}×{patch.Height}");
        // The repeated column and row lie where every layer runs straight (past the corners' arcs).
        Assert.InRange(patch.CutX + 0.5f, patch.Key.X + radius, patch.Key.X + patch.Key.Width - radius);
        Assert.InRange(patch.CutY + 0.5f, patch.Key.Y + reach * 0.45f + radius, patch.Key.Y + reach * 0.45f + patch.Key.Height - radius);
        // The image covers the whole shadow: the largest layer reaches half the reach out, shifted down.
        var on = patch.Destination;
        Assert.True(on.X <= x - reach / 2 && on.X + on.Width >= x + w + reach / 2);
        Assert.True(on.Y <= y + reach * 0.45f - reach / 2 && on.Y + on.Height >= y + h + reach * 0.95f);
    }

    [Fact]
    public void A_pill_keeps_its_short_side_so_its_ends_stay_round()
    {
        var patch = ShadowPatch.For(new Rectangle(100.3f, 450.7f, 760f, 70f), 35f, 10f, 230)!.Value;

        Assert.Equal(70f, patch.Key.Height);
        Assert.Equal(0, patch.StretchY);
        Assert.True(patch.Key.Width < 80f && patch.StretchX > 680);
    }

    [Fact]
    public void A_panel_too_flat_for_rounded_layers_is_left_to_draw_directly()
    {
        Assert.Null(ShadowPatch.For(new Rectangle(0, 0, 1280, 720), 0f, 0.5f, 255));
        Assert.Null(ShadowPatch.For(new Rectangle(0, 0, 100, 100), 10f, 0f, 255));
    }

    [Fact]
    public void The_middle_counts_as_hidden_only_when_the_panel_covers_all_of_it()
    {
        var panel = new Rectangle(100, 80, 420, 300);
        Assert.True(ShadowPatch.For(panel, 18f, 10f, 255)!.Value.MiddleInside(panel, 18f));
        // Square corners and a long reach: the shadow's middle row runs below the panel.
        var flat = new Rectangle(100, 80, 420, 30);
        Assert.False(ShadowPatch.For(flat, 1f, 40f, 255)!.Value.MiddleInside(flat, 1f));
    }
}

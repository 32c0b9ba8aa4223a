/*
 * Checks that a frozen material refuses each listed change and keeps its values, while a copy of
 * it accepts the same change. Each action in Changes is its own theory case, run first on the
 * frozen material and then on the copy.
 */
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Platform.Tests.Rendering;

public class MaterialTests
{
    private static readonly TextureData Straw = new("straw", 1, 1, [255, 255, 0, 255]);

    /// <summary>
    /// Each action must set something other than the starting value, or the last assertion fails:
    /// the colour starts white, so black is used.
    /// </summary>
    public static TheoryData<Action<Material>> Changes => new()
    {
        m => m.Name = "other",
        m => m.Color = Color.Black,
        m => m.MainTexture = Straw,
        m => m.Transparent = true,
        m => m.Unlit = true,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frozen_material_refuses_every_change_and_a_copy_takes_it(Action<Material> change)
    {
        var shared = new Material("shared").Freeze();

        var error = Assert.Throws<InvalidOperationException>(() => change(shared));
        Assert.Contains("\"shared\"", error.Message, StringComparison.Ordinal);
        // Comparing all five values catches a setter that writes before it throws.
        Assert.Equal(("shared", Color.White, (TextureData?)null, false, false), (shared.Name, shared.Color, shared.MainTexture, shared.Transparent, shared.Unlit));

        var copy = shared.Copy();
        change(copy);
        Assert.False(copy.Frozen);
        Assert.NotEqual((shared.Name, shared.Color, shared.MainTexture, shared.Transparent, shared.Unlit), (copy.Name, copy.Color, copy.MainTexture, copy.Transparent, copy.Unlit));
    }
}

/*
 * Checks that the materials shared between models are frozen against changes, while each call to
 * Coat hands out a new one that can be changed, even for the same skin.
 */
using CoopFamily.Content.Art;
using CoopFamily.Content.Art.Textures;

namespace CoopFamily.Content.Tests.Art;

public class ArtMaterialsTests
{
    [Fact]
    public void The_kits_shared_materials_are_frozen_and_each_coat_is_its_own_to_change()
    {
        Assert.All(
            [ArtMaterials.Plain, ArtMaterials.Glow, ArtMaterials.Translucent, ArtMaterials.GlowTranslucent, ArtMaterials.ForTexture(Surfaces.All[0])],
            m => Assert.True(m.Frozen, m.Name));

        var coat = ArtMaterials.Coat(Skins.HenFeathers);
        coat.MainTexture = Skins.All[0].Texture;
        Assert.False(coat.Frozen);
        Assert.NotSame(coat, ArtMaterials.Coat(Skins.HenFeathers));
    }
}

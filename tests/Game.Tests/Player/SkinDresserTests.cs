/*
 * Checks that the saved shop skin reaches the hen's material, and that she keeps the everyday
 * texture when nothing is saved or the index lies beyond the two skins. Each row fills the store
 * first, then adds the dresser and reads the texture's name.
 */
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;

namespace CoopFamily.Game.Tests.Player;

public class SkinDresserTests
{
    private static readonly TextureData Everyday = new("everyday", 1, 1, new byte[4]);
    private static readonly TextureData[] Shop = [new("gold", 1, 1, new byte[4]), new("speckled", 1, 1, new byte[4])];

    [Theory]
    [InlineData(null, "everyday")]
    [InlineData(1, "speckled")]
    [InlineData(0, "gold")]
    [InlineData(7, "everyday")]
    public void The_hen_wears_the_chosen_skin_or_keeps_her_look(int? chosen, string expected)
    {
        var host = new HeadlessHost();
        // Null leaves the key unset, which differs from saving 0: that picks "gold".
        if (chosen is { } index) host.World.Store.SetInt(SaveKeys.Texture, index);
        var material = new Material("hen", null, Everyday);
        var obj = host.World.CreateObject("controller");
        // Holds activation back until the block ends, so the dresser wakes with its skins and
        // material already set.
        using (host.World.DeferActivation())
        {
            var dresser = obj.AddComponent<SkinDresser>();
            dresser.Skins = Shop;
            dresser.PlayerMaterial = material;
        }
        Assert.Equal(expected, material.MainTexture!.Name);
    }
}

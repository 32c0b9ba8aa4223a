/*
 * Checks which of the two player models a level starts with, and which look the player and mate
 * wear. Each row saves a chosen character, starts a level through the fixture, then reads the
 * active model, the two materials and the two item lists.
 */
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Level;

namespace CoopFamily.Game.Tests.Player;

[Collection(LevelControllerCollection.Name)]
public class PlayerActiveTests
{
    public enum Look { Default, Swapped, None }

    /// <summary>
    /// The same choice can give opposite looks: character 0 is Swapped on levels 4 and 13 but
    /// Default on 19 and 30.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, Look.Swapped)]
    [InlineData(4, 1, 0, Look.Default)]
    [InlineData(13, 0, 0, Look.Swapped)]
    [InlineData(19, 1, 1, Look.Swapped)]
    [InlineData(19, 0, 1, Look.Default)]
    [InlineData(30, 0, 0, Look.Default)]
    [InlineData(30, 1, 0, Look.Swapped)]
    [InlineData(2, 2, 0, Look.None)]
    public void The_level_picks_the_model_and_the_level_and_chosen_character_pick_the_look(int level, int currentPlayer, int model, Look look)
    {
        var f = new LevelFixture(level: level);
        // Saved before Start, so that the choice is already there when the level picks its look.
        f.World.Store.SetInt(SaveKeys.CurrentPlayer, currentPlayer);
        f.Start();
        var gm = f.GM;
        var active = gm.GetComponent<PlayerActive>()!;

        Assert.Equal(level, active.ID);
        Assert.Same(active.Player[model], active.ActivePlayer());
        Assert.True(active.Player[model].Object.ActiveSelf);
        // With models 0 and 1 only, 1 - model is the other one.
        Assert.False(active.Player[1 - model].Object.ActiveSelf);

        if (look == Look.None)
        {
            Assert.All(gm.RoosterItems, item => Assert.False(item.ActiveSelf));
            Assert.All(gm.MateItems, item => Assert.False(item.ActiveSelf));
            return;
        }
        // Player and mate take opposite textures: Swapped gives texture 1 to the player and 0 to
        // the mate, and shows the mate's items instead of the rooster's.
        var swapped = look == Look.Swapped;
        Assert.Same(gm.PlayerTexture[swapped ? 1 : 0], gm.PlayerMaterial.MainTexture);
        Assert.Same(gm.PlayerTexture[swapped ? 0 : 1], gm.MateMaterial.MainTexture);
        Assert.All(gm.RoosterItems, item => Assert.Equal(!swapped, item.ActiveSelf));
        Assert.All(gm.MateItems, item => Assert.Equal(swapped, item.ActiveSelf));
    }
}

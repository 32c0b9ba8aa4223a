/*
 * Attaches each badge component to loose objects in a bare world and reads back active flags and
 * label texts. References are passed in an object initializer, and the saved values are in the
 * store before the component is added. LevelBadges and CharacterPreview are checked with no frame
 * run, so they must do their first work on being added; FreeModeLock and WornCoat get one frame
 * first. Later changes are seen after a frame, except that the stand must go off at once with its
 * canvas.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

/// <summary>The marks the front end shows from the saved game: level locks and ticks, the free mode lock, the chosen look and coat.</summary>
public class FrontBadgesTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The array order is the level, look or row number, so Marks("lock", 30)[4] stands for level
    /// 4.
    /// </summary>
    private SceneObject[] Marks(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => host.World.CreateObject(name + " " + i))];

    /// <summary>
    /// The cases sit at the edges: nothing won, a few, all 30, and a saved value past the grid,
    /// where the text stops at 30.
    /// </summary>
    [Theory]
    [InlineData(0, "0 / 30 won")]
    [InlineData(3, "3 / 30 won")]
    [InlineData(30, "30 / 30 won")]
    [InlineData(31, "30 / 30 won")]
    public void The_level_grid_locks_the_closed_levels_and_ticks_the_won_ones(int saved, string progress)
    {
        host.World.Store.SetInt(SaveKeys.SavedLevel, saved);
        var locks = Marks("lock", 30);
        var ticks = Marks("tick", 30);
        var label = host.World.CreateObject("progress").AddComponent<Label>();
        host.World.CreateObject("grid").AddComponent(new LevelBadges
        {
            Locks = locks,
            WonMarks = ticks,
            Progress = label,
        });

        // With 3 saved, levels 0 to 3 are open and 4 to 29 locked, while only 0 to 2 are ticked:
        // level 3 is open but not yet won.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i > saved), locks.Select(l => l.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i < saved), ticks.Select(t => t.ActiveSelf));
        Assert.Equal(progress, label.Text);
    }

    [Fact]
    public void The_free_mode_lock_shows_exactly_while_the_button_is_closed()
    {
        var button = host.World.CreateObject("free mode").AddComponent<Button>();
        var badge = host.World.CreateObject("lock");
        button.Interactable = false;
        // The badge starts hidden although the button is closed, so the component itself has to
        // turn it on.
        badge.SetActive(false);
        button.Object.AddComponent(new FreeModeLock
        {
            FreeModeButton = button,
            Badge = badge,
        });

        host.RunFrames(1);
        Assert.True(badge.ActiveSelf);

        button.Interactable = true;
        host.RunFrames(1);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_character_stand_shows_the_chosen_look_and_goes_off_with_its_canvas()
    {
        var canvas = host.World.CreateObject("character canvas");
        var stand = host.World.CreateObject("stand");
        var looks = Marks("look", 2);
        var name = host.World.CreateObject("name").AddComponent<Label>();
        stand.SetActive(false);
        host.World.Store.SetInt(SaveKeys.CurrentPlayer, 1);
        canvas.AddComponent(new CharacterPreview
        {
            Stand = stand,
            Looks = looks,
            Names = ["Hen", "Rooster"],
            NameLabel = name,
        });

        Assert.True(stand.ActiveSelf);
        Assert.Equal([false, true], looks.Select(l => l.ActiveSelf));
        Assert.Equal("Rooster", name.Text);

        // The store is written directly and nothing is told about it, so the component has to
        // notice the new value in its next frame.
        host.World.Store.SetInt(SaveKeys.CurrentPlayer, 0);
        host.RunFrames(1);
        Assert.Equal([true, false], looks.Select(l => l.ActiveSelf));
        Assert.Equal("Hen", name.Text);

        // The stand is not a child of the canvas, so it would stay on if the component did not
        // switch it off.
        canvas.SetActive(false);
        Assert.False(stand.ActiveSelf);
    }

    [Fact]
    public void The_shop_dresses_its_hen_in_the_chosen_coat_and_ticks_that_row_only()
    {
        // The pixels do not matter here, because the coat is compared by reference.
        var plain = new TextureData("plain", 1, 1, new byte[4]);
        var golden = new TextureData("golden", 1, 1, new byte[4]);
        host.World.Store.SetInt(SaveKeys.Texture, 1);
        var shop = host.World.CreateObject("shop").AddComponent(new Inapp
        {
            PlayerMaterial = new Material("hen", null, plain),
            PlayerTexture = [plain, golden],
            TotalCoins = host.World.CreateObject("coins").AddComponent<Label>(),
        });
        var ticks = Marks("tick", 2);
        shop.Object.AddComponent(new WornCoat
        {
            Shop = shop,
            Marks = ticks,
        });

        host.RunFrames(1);
        Assert.Same(golden, shop.PlayerMaterial!.MainTexture);
        Assert.Equal([false, true], ticks.Select(t => t.ActiveSelf));

        // Choosing row 0 while the shop is open must move the tick, not add a second one.
        shop.ChoseSkin(0);
        host.RunFrames(1);
        Assert.Equal([true, false], ticks.Select(t => t.ActiveSelf));
    }
}

/*
 * Checks the level grid scene: its thirty buttons, what saved progress opens, locks and ticks, and
 * where a click leads. Each test opens the scene on its own FrontHost, seeding SavedLevel through
 * the host's callback where progress matters. Levels count from zero in the store and in object
 * names, but from one on the button labels.
 */
using System.Globalization;
using CoopFamily.Game;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.UI;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class LevelSelectorSceneTests
{
    [Fact]
    public void The_grid_holds_the_thirty_story_levels_in_order()
    {
        var front = new FrontHost().Open(SceneNames.LevelSelector);
        var manager = front.World.FindComponent<CLManager>()!;

        var grid = manager.levelCanvas!;
        Assert.Equal(30, grid.ChildCount);
        for (var i = 0; i < grid.ChildCount; i++)
        {
            Assert.NotNull(grid.GetChild(i).GetComponent<Button>());
            // Child 0 reads "1" and child 29 reads "30", in any culture.
            Assert.Equal((i + 1).ToString(CultureInfo.InvariantCulture), grid.GetChild(i).GetComponentInChildren<Label>()!.Text);
        }
        Assert.NotNull(manager.clicksound);
        Assert.NotNull(manager.GetComponent<Platform.Audio.AudioSource>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(30)]
    public void Locks_ticks_and_usable_buttons_follow_the_saved_progress(int savedLevel)
    {
        var front = new FrontHost(s => s.SetInt(SaveKeys.SavedLevel, savedLevel)).Open(SceneNames.LevelSelector);
        var grid = front.World.FindComponent<CLManager>()!.levelCanvas!;

        for (var i = 0; i < 30; i++)
        {
            var level = grid.GetChild(i);
            // With 3 saved, levels 0 to 2 are ticked, level 3 is open without a tick, and 4 to 29
            // are locked. With 30 saved, all are ticked and none is locked.
            Assert.Equal(i <= savedLevel, level.GetComponent<Button>()!.IsInteractable);
            Assert.Equal(i > savedLevel, front.Find("Level " + i, "Lock").ActiveSelf);
            Assert.Equal(i < savedLevel, front.Find("Level " + i, "Won").ActiveSelf);
        }
        Assert.Equal($"{savedLevel} / 30 won", front.Find("Progress text").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(29)]
    public void A_level_button_starts_its_own_level_through_the_loading_screen(int level)
    {
        // Progress of 30 opens the whole grid, so that the last level, 29, can be clicked too.
        var front = new FrontHost(s => s.SetInt(SaveKeys.SavedLevel, 30)).Open(SceneNames.LevelSelector);

        front.Click("levelCanvas", "Level " + level);

        Assert.Equal(level, front.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(SceneNames.Loading, front.SceneName);
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        var front = new FrontHost().Open(SceneNames.LevelSelector);

        front.Click("Level canvas", "Back");

        Assert.Equal(SceneNames.MainMenu, front.SceneName);
    }
}

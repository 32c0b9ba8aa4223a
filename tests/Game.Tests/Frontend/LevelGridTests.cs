/*
 * Covers the level selection screen: which buttons can be pressed, what a press on an open or a
 * locked level does, and the way back to the menu. The constructor only registers scenes; Open
 * writes the saved level and then loads the grid, which fills the grid and buttons fields.
 * Anything else a test wants in the store has to be written before the call that reads it.
 */
using CoopFamily.Game.Frontend;
using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Frontend;

public class LevelGridTests
{
    private readonly HeadlessHost host = new();
    private readonly SoundRecorder sound;
    private CLManager grid = null!;
    private readonly List<Button> buttons = [];

    public LevelGridTests()
    {
        sound = new SoundRecorder(host.World);
        // The other scenes are registered empty so that a scene change has somewhere to arrive.
        foreach (var name in SceneNames.All)
            if (name != SceneNames.LevelSelector) host.World.Scenes.Register(name, _ => { });
        host.World.Scenes.Register(SceneNames.LevelSelector, scene =>
        {
            var root = scene.CreateObject("level grid");
            root.AddComponent<AudioSource>();
            grid = root.AddComponent<CLManager>();
            grid.clicksound = SoundRecorder.Click;
            grid.levelCanvas = scene.CreateObject("levels");
            // The list outlives the scene, so without clearing it a second load would leave old
            // buttons in front of the new ones.
            buttons.Clear();
            for (var i = 0; i < 30; i++) buttons.Add(scene.CreateObject("level " + i, grid.levelCanvas).AddComponent<Button>());
        });
    }

    private void Open(int savedLevel)
    {
        host.World.Store.SetInt(SaveKeys.SavedLevel, savedLevel);
        host.World.Time.TimeScale = 0f; // left paused by the game scene
        host.World.Scenes.LoadNow(SceneNames.LevelSelector);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(29)]
    [InlineData(30)]
    public void Exactly_the_unlocked_levels_can_be_pressed(int savedLevel)
    {
        Open(savedLevel);

        // A level is open up to and including the saved number: 3 opens levels 0 to 3, and both 29
        // and 30 open the whole grid.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i <= savedLevel), buttons.Select(b => b.Interactable));
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void A_locked_level_is_refused_with_a_log_line_and_a_click()
    {
        // A stored level of 2 shows whether the refused press on 5 overwrote it.
        host.World.Store.SetInt(SaveKeys.Level, 2);
        Open(3);

        grid.LevelSelect(5);
        host.RunFrames(1);

        Assert.True(host.Log.Contains("Level is Locked"));
        Assert.Equal(2, host.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(SceneNames.LevelSelector, host.World.Scenes.ActiveSceneName);
        Assert.Equal([("click", 0.8f)], sound.Started);
    }

    [Fact]
    public void An_unlocked_level_is_stored_and_started_through_the_loading_screen_even_with_clicks_off()
    {
        host.World.Store.SetInt(SaveKeys.SoundOnPref, 1);
        Open(3);

        // Level 3 is the highest one open with 3 saved, so this tests the edge of the rule.
        grid.LevelSelect(3);
        host.RunFrames(1);

        Assert.Equal(3, host.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(SceneNames.Loading, host.World.Scenes.ActiveSceneName);
        Assert.False(host.Log.Contains("Level is Locked"));
        Assert.Equal([("click", 0.8f)], sound.Started); // the grid's click ignores the click switch
    }

    [Fact]
    public void The_back_key_returns_to_the_main_menu()
    {
        Open(0);
        // Two frames without the key show that the grid does not leave by itself.
        host.RunFrames(2);
        Assert.Equal(SceneNames.LevelSelector, host.World.Scenes.ActiveSceneName);

        host.Input.Hold(Key.Escape);
        host.RunFrames(2);

        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.ActiveSceneName);
    }
}

/*
 * Runs the menu scenes as a player would, by button clicks or by keyboard, and checks the scene or
 * canvas each step leads to. FrontHost.Click runs two frames after a click, so a requested scene
 * load has happened before the next check. The tests also follow the persistent ad and music
 * objects across scene loads.
 */
using CoopFamily.Game;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Audio;
using CoopFamily.Game.Frontend;
using CoopFamily.Game.Level;
using CoopFamily.Game.State;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Scenes.Front;

[Collection(FrontHost.Collection)]
public class FrontFlowTests
{
    [Fact]
    public void A_new_player_walks_from_the_boot_through_the_menus_into_the_first_level()
    {
        var front = new FrontHost();
        front.Open(SceneNames.MainMenu);
        Assert.False(front.Find("Main panel").ActiveSelf);
        front.Host.RunSeconds(FrontHost.BootSeconds);

        front.Click("Main panel", "Play");
        Assert.True(front.Find("Mode canvas").ActiveSelf);
        front.Click("Mode canvas", "Story");
        Assert.Equal(SceneNames.LevelSelector, front.SceneName);

        front.Click("levelCanvas", "Level 0");
        Assert.Equal(SceneNames.Loading, front.SceneName);
        Assert.Equal(0, front.World.Store.GetInt(SaveKeys.Level));

        // Fetched while the loading scene is active, because the bar goes away with that scene.
        var bar = front.World.FindComponent<LoadingScript>()!.loadingFiller!.GetComponent<Platform.UI.Image>()!;
        var fills = new List<float>();
        Assert.True(front.Host.RunUntil(() =>
        {
            // The condition runs repeatedly until the main scene is active, so it doubles as a
            // sampler; the guard avoids reading the bar after its scene has gone.
            if (front.SceneName == SceneNames.Loading && bar.IsAlive) fills.Add(bar.FillAmount);
            return front.SceneName == SceneNames.MainScene;
        }, 30));
        // A value strictly between 0 and 0.9 shows that the bar was seen partly filled, not just
        // empty or nearly full.
        Assert.Contains(fills, f => f > 0f && f < 0.9f);
        front.Host.RunFrames(2);
        Assert.NotNull(front.World.FindComponent<GameManager>());
        // The instance fields are shared by the whole test run, so the world is compared too: an
        // instance left by another test's world must not pass.
        Assert.True(AdsManager.instance.Exists() && ReferenceEquals(AdsManager.instance.World, front.World));
        Assert.True(MusicOn.Instance.Exists() && ReferenceEquals(MusicOn.Instance.World, front.World));
    }

    [Fact]
    public void A_keyboard_player_reaches_play_with_the_arrows_and_starts_with_enter()
    {
        var front = new FrontHost().OpenMenu();
        var play = front.Find("Main panel", "Play").GetComponent<Platform.UI.Button>()!;

        // Taps Right up to six times, then Up up to six times, and stops as soon as Play has the
        // focus.
        for (var step = 0; step < 12 && !play.IsFocused; step++)
        {
            front.Host.Input.Tap(step < 6 ? Platform.Input.Key.Right : Platform.Input.Key.Up);
            front.Host.RunFrames(3);
        }
        Assert.True(play.IsFocused);
        front.Host.Input.Tap(Platform.Input.Key.Enter);
        front.Host.RunFrames(3);

        Assert.True(front.Find("Mode canvas").ActiveSelf);
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_one_ad_controller_and_one_music_object()
    {
        var front = new FrontHost().OpenMenu();
        var ads = AdsManager.instance;
        var music = MusicOn.Instance;
        front.Click("Main panel", "Play");
        front.Click("Mode canvas", "Story");

        front.Click("Level canvas", "Back");
        front.Host.RunFrames(2);

        Assert.Equal(SceneNames.MainMenu, front.SceneName);
        // Switched-off duplicates count as well, and the one object left must be the same one as
        // before the round trip.
        Assert.Same(ads, Assert.Single(front.World.FindComponents<AdsManager>(includeInactive: true)));
        Assert.Same(music, Assert.Single(front.World.FindComponents<MusicOn>(includeInactive: true)));
        Assert.Single(front.World.FindComponents<SoundsOn>(includeInactive: true));
    }
}

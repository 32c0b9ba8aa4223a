/*
 * Takes a level to its end and checks what follows: the success chain, the failed and skip boxes,
 * the info box, pausing and leaving. A test builds a LevelFixture with a stored level, brings it
 * to the opening with Start or into play with Play, calls a button method on the GameManager in
 * f.GM, and lets f.Host run for simulated time. It then reads the boxes, the save store, the
 * active scene and the recorded ad calls. Delays are pinned from both sides: one check a frame
 * before the deadline, one on it, so steps must run in the order shown.
 */
using CoopFamily.Game.State;
using CoopFamily.Platform.Input;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because the running
/// controller is reachable through the static GameManager.Instance, which parallel tests would
/// overwrite for each other.
/// </summary>
[Collection(LevelControllerCollection.Name)]
public class LevelOutcomeTests
{
    /// <summary>
    /// Walks the chain from the moment of the win: progress is stored at 2.00 s, the success box
    /// opens at 4.00 s, the full-screen ad comes between 4.74 and 4.76 s, and the main camera
    /// returns at 5.00 s as the effect goes. The run times add up, so changing one shifts every
    /// later check.
    /// </summary>
    [Fact]
    public void The_success_chain_runs_on_its_timetable()
    {
        var f = new LevelFixture(level: 6, tutorial: 1).Play();
        var gm = f.GM;
        var store = f.World.Store;

        f.Win();
        Assert.False(gm.MainCamera.ActiveSelf);
        Assert.Equal(1, f.LiveEffects());
        LevelStartTests.AssertHudHidden(gm);

        // Time advances in frames of 0.02 s, so 1.98 s is the last frame on which the old level
        // must still be stored.
        f.Host.RunSeconds(1.98);
        Assert.Equal(6, store.GetInt(SaveKeys.Level));
        f.Host.RunSeconds(0.02);
        Assert.Equal(7, store.GetInt(SaveKeys.Level));
        Assert.Equal(7, store.GetInt(SaveKeys.SavedLevel));

        f.Host.RunSeconds(1.98);
        Assert.False(gm.SuccessBox.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(gm.BackImage.ActiveSelf);
        Assert.True(gm.SuccessBanner.ActiveSelf);
        Assert.True(gm.SuccessBox.ActiveSelf);
        Assert.True(gm.BannerImage.ActiveSelf);
        Assert.False(gm.FinalPopup.ActiveSelf);
        Assert.Equal(["DisposeSceneBanner", "ShowSuccessBanner"], f.Ads.Calls);

        // The clock stands at 4.74 s after this run, and only the two banner calls may have been
        // made by then.
        f.Host.RunSeconds(0.74);
        Assert.Equal(2, f.Ads.Calls.Count);
        f.Host.RunSeconds(0.02);
        Assert.Equal("Advertisement1", f.Ads.Calls[^1]); // level 6 is even

        // 4.76 s plus 0.22 s gives 4.98 s, one frame before the camera is due back.
        f.Host.RunSeconds(0.22);
        Assert.False(gm.MainCamera.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(gm.MainCamera.ActiveSelf);
        Assert.Equal(0, f.LiveEffects());
        Assert.True(gm.SuccessBox.ActiveSelf); // the dialog stays open
        Assert.Equal(1f, f.World.Time.TimeScale);
    }

    /// <summary>
    /// By the time the ad is shown the store already holds the next level, yet the ad follows the
    /// level just won: a win on 13 has stored 14, and still the odd level's ad runs.
    /// </summary>
    [Theory]
    [InlineData(0, "Advertisement1")]
    [InlineData(13, "Advertisement2")]
    [InlineData(30, "Advertisement1")]
    public void The_full_screen_ad_after_a_win_follows_the_level_s_parity(int id, string ad)
    {
        var f = new LevelFixture(level: id, tutorial: 1).Play();

        f.Win();
        // Five seconds reach past the ad, which is due before 4.76 s, and Assert.Single also fails
        // if a second one is shown.
        f.Host.RunSeconds(5);

        Assert.Equal(ad, Assert.Single(f.Ads.Calls, c => c.StartsWith("Advertisement", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The chain waits in game time while RunSeconds counts host time. One second before the pause
    /// and 0.98 s after it make 1.98 s, so nothing is stored yet; the next frame completes the 2 s.
    /// The 3 s spent paused add nothing.
    /// </summary>
    [Fact]
    public void A_pause_during_the_success_chain_stretches_it()
    {
        var f = new LevelFixture(level: 3, tutorial: 1).Play();
        f.Win();
        f.Host.RunSeconds(1);

        f.GM.Pause();
        f.Host.RunSeconds(3);
        Assert.Equal(3, f.World.Store.GetInt(SaveKeys.Level));
        f.GM.Resume();
        f.Host.RunSeconds(0.98);
        Assert.Equal(3, f.World.Store.GetInt(SaveKeys.Level));
        f.Host.RunSeconds(0.02);
        Assert.Equal(4, f.World.Store.GetInt(SaveKeys.Level));
    }

    /// <summary>
    /// The last story level takes another branch at the 4 s step: the final popup opens in place of
    /// the success box and its banner image. Progress is still stored, and 30 is the level that
    /// starts next.
    /// </summary>
    [Fact]
    public void Winning_level_29_shows_the_final_popup_and_leads_to_free_mode()
    {
        var f = new LevelFixture(level: 29, tutorial: 1).Play();
        // Starting from 29 shows that the saved level is raised by this win to 30.
        f.World.Store.SetInt(SaveKeys.SavedLevel, 29);

        f.Win();
        f.Host.RunSeconds(4);

        Assert.True(f.GM.FinalPopup.ActiveSelf);
        Assert.False(f.GM.SuccessBox.ActiveSelf);
        Assert.False(f.GM.BannerImage.ActiveSelf);
        Assert.Equal(30, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(30, f.World.Store.GetInt(SaveKeys.SavedLevel));
    }

    /// <summary>
    /// The effect is gone 5 s after the first win, so a second win finds none to switch on. It must
    /// get through that without an exception and still hide the camera and store progress.
    /// </summary>
    [Fact]
    public void A_second_win_after_the_effect_was_removed_spawns_none_and_still_records_progress()
    {
        var f = new LevelFixture(level: 2, tutorial: 1).Play();
        f.Win();
        f.Host.RunSeconds(5.5);
        // The first win has already stored 3. Putting 2 back makes the 3 checked below proof that
        // the second chain ran.
        f.World.Store.SetInt(SaveKeys.Level, 2);

        f.Win();
        f.Host.RunSeconds(2);

        Assert.Equal(0, f.LiveEffects());
        Assert.False(f.GM.MainCamera.ActiveSelf);
        Assert.Equal(3, f.World.Store.GetInt(SaveKeys.Level));
        // A fault that the host writes to its log would not fail the test by itself, so the log is
        // searched for one.
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Contains("threw", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both buttons are used after the win on 7 has stored 8. Next keeps the 8 and goes through the
    /// loading scene; restart writes 7 back so that the main scene plays the same level again. The
    /// saved level stays at 8 either way, so a replay costs no progress.
    /// </summary>
    [Theory]
    [InlineData("SuccessNext", SceneNames.Loading, 8)]
    [InlineData("SuccessRestart", SceneNames.MainScene, 7)]
    public void Success_buttons_go_on_or_replay_the_won_level(string button, string scene, int levelAfter)
    {
        var f = new LevelFixture(level: 7, tutorial: 1).Play();
        f.Win();
        // At 4.5 s the success box is open, while the full-screen ad and the camera's return are
        // still pending.
        f.Host.RunSeconds(4.5);

        // Calling the method by name lets one test body serve both rows. A renamed or non-public
        // method yields null here and fails the test.
        typeof(Game.Level.GameManager).GetMethod(button)!.Invoke(f.GM, null);
        f.Host.RunFrames(1);

        Assert.Equal(scene, f.World.Scenes.ActiveSceneName);
        Assert.Equal(levelAfter, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(8, f.World.Store.GetInt(SaveKeys.SavedLevel));
        // Of these two buttons, only the restart asks for the ad named Home.
        Assert.Equal(button == "SuccessRestart", f.Ads.Calls.Contains("Home"));
        Assert.Equal("HideSuccessBanner", f.Ads.Calls[^1]); // the scene went: the banner must not stay
    }

    /// <summary>
    /// Level 0 is the lowest level, so the step back from the stored 1 has to land exactly on 0,
    /// while the saved level keeps the 1 that the win earned.
    /// </summary>
    [Fact]
    public void Restart_after_winning_level_0_from_the_success_box_stores_0_again()
    {
        var f = new LevelFixture(level: 0, tutorial: 1).Start();
        f.Win();
        f.Host.RunSeconds(4.5);

        f.GM.SuccessRestart();

        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, f.World.Store.GetInt(SaveKeys.SavedLevel));
    }

    /// <summary>
    /// Pausing sets the time scale to 0. Both ways out must set it to 1 again, or the next scene
    /// would start frozen. Here Home shows the ad and Restart does not, unlike the restart from the
    /// success box.
    /// </summary>
    [Theory]
    [InlineData("Restart", SceneNames.MainScene)]
    [InlineData("Home", SceneNames.MainMenu)]
    public void Leaving_from_a_paused_level_restores_time_and_keeps_the_stored_level(string button, string scene)
    {
        var f = new LevelFixture(level: 9, tutorial: 1).Play();
        f.GM.Pause();

        typeof(Game.Level.GameManager).GetMethod(button)!.Invoke(f.GM, null);
        f.Host.RunFrames(1);

        Assert.Equal(scene, f.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Equal(9, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(button == "Home", f.Ads.Calls.Contains("Home"));
    }

    /// <summary>
    /// Progress is written 2 s after the win, so leaving after 1 s cancels it. The 3 s that follow
    /// run well past the deadline and show that no pending call survives the change of scene.
    /// </summary>
    [Fact]
    public void Leaving_within_two_seconds_of_a_win_records_nothing()
    {
        var f = new LevelFixture(level: 4, tutorial: 1).Play();
        f.Win();
        f.Host.RunSeconds(1);

        f.GM.Home();
        f.Host.RunSeconds(3);

        Assert.Equal(4, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(0, f.World.Store.GetInt(SaveKeys.SavedLevel));
    }

    /// <summary>
    /// The controls go at once, the box follows after 1.5 s. HasKey is used for the saved level
    /// because it shows that the key was never written, which reading a number could not.
    /// </summary>
    [Fact]
    public void A_failure_opens_the_failed_box_after_one_and_a_half_seconds_and_saves_nothing()
    {
        var f = new LevelFixture(level: 5, tutorial: 1).Play();
        var gm = f.GM;

        gm.ShowFailedBox();
        LevelStartTests.AssertHudHidden(gm);
        f.Host.RunSeconds(1.48);
        Assert.False(gm.FailedBox.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(gm.BackImage.ActiveSelf);
        Assert.True(gm.FailedBox.ActiveSelf);
        Assert.Equal(5, f.World.Store.GetInt(SaveKeys.Level));
        Assert.False(f.World.Store.HasKey(SaveKeys.SavedLevel));
    }

    /// <summary>
    /// Declining the skip starts the same 1.5 s wait again instead of reopening the failed box at
    /// once, and the controls stay hidden throughout.
    /// </summary>
    [Fact]
    public void SkipNO_closes_the_skip_box_and_brings_the_failed_box_back_later()
    {
        var f = new LevelFixture(level: 5, tutorial: 1).Play();
        var gm = f.GM;
        gm.ShowFailedBox();
        f.Host.RunSeconds(1.5);

        gm.SkipWindow();
        Assert.False(gm.FailedBox.ActiveSelf);
        Assert.True(gm.SkipBox.ActiveSelf);

        gm.SkipNO();
        Assert.False(gm.SkipBox.ActiveSelf);
        f.Host.RunSeconds(1.48);
        Assert.False(gm.FailedBox.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(gm.FailedBox.ActiveSelf);
        LevelStartTests.AssertHudHidden(gm);
    }

    /// <summary>
    /// SkipWindow goes by the box's Image, not by whether the object is active: with the Image off
    /// it leaves the failed box alone and still opens the skip box.
    /// </summary>
    [Fact]
    public void The_skip_box_leaves_a_failed_box_whose_image_is_off_as_it_is()
    {
        var f = new LevelFixture(level: 5, tutorial: 1).Play();
        f.GM.FailedBox.SetActive(true);
        f.GM.FailedBox.GetComponent<Image>()!.Enabled = false;

        f.GM.SkipWindow();

        Assert.True(f.GM.FailedBox.ActiveSelf);
        Assert.True(f.GM.SkipBox.ActiveSelf);
    }

    /// <summary>
    /// A watched video turns stored level 5 into 6 and goes to the loading scene. Without one, 5
    /// stays stored in the same scene, a popup reports the missing video and the failed box comes
    /// back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_paid_with_a_watched_video_counts_as_a_win_otherwise_the_failed_box_returns(bool watched)
    {
        var f = new LevelFixture(level: 5, tutorial: 1).Play();
        f.Ads.VideoWatched = watched;
        f.GM.ShowFailedBox();
        f.Host.RunSeconds(1.5);
        f.GM.SkipWindow();

        f.GM.SkipYes();
        Assert.False(f.GM.SkipBox.ActiveSelf);
        // This is the failed box's delay and is shorter than the 2 s a normal win waits before
        // storing, so the paid skip has to record progress sooner than the success chain does.
        f.Host.RunSeconds(1.5);

        Assert.Equal(watched ? 6 : 5, f.World.Store.GetInt(SaveKeys.Level));
        Assert.Equal(watched ? SceneNames.Loading : SceneNames.MainScene, f.World.Scenes.ActiveSceneName);
        if (!watched)
        {
            Assert.True(f.GM.VideoNotAvailPopup.ActiveSelf);
            Assert.True(f.GM.FailedBox.ActiveSelf);
        }
    }

    /// <summary>
    /// Level 19 turns objects 1 to 4 on and the others off, level 29 does the reverse, and level
    /// 12, which is no race, must leave all eight as they were.
    /// </summary>
    [Theory]
    [InlineData(19, new[] { 1, 2, 3, 4 }, new[] { 0, 5, 6, 7 })]
    [InlineData(29, new[] { 0, 5, 6, 7 }, new[] { 1, 2, 3, 4 })]
    [InlineData(12, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, new int[0])]
    public void Confirming_the_info_box_swaps_the_race_objects_only_in_race_levels(int id, int[] on, int[] off)
    {
        var f = new LevelFixture(level: id, tutorial: 1).Start();
        // The starting pattern has 0, 2, 3 and 4 on, so both race levels have to switch objects in
        // each direction: level 19 turns 0 off and 1 on. Leaving the pattern untouched cannot pass
        // for either.
        for (var i = 0; i < 8; i++) f.GM.OnOfObject[i].SetActive(i is 0 or 2 or 3 or 4);

        f.Host.RunUntil(() => f.GM.InfoBox.ActiveSelf, 10);
        Assert.Equal(0f, f.World.Time.TimeScale);
        f.GM.InfoOK();

        if (id == 12) Assert.All(f.GM.OnOfObject, (o, i) => Assert.Equal(i is 0 or 2 or 3 or 4, o.ActiveSelf));
        else
        {
            Assert.All(on, i => Assert.True(f.GM.OnOfObject[i].ActiveSelf, $"{i} on"));
            Assert.All(off, i => Assert.False(f.GM.OnOfObject[i].ActiveSelf, $"{i} off"));
        }
        Assert.False(f.GM.InfoBox.ActiveSelf);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.True(f.GM.Joystick.ActiveSelf);
    }

    /// <summary>
    /// The info box stops time just as a pause does. Resume has to undo that even though InfoOK was
    /// never called, or the player would be left with a frozen level.
    /// </summary>
    [Fact]
    public void Resume_while_the_info_box_is_open_still_restarts_time_and_shows_the_hud()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Start();
        f.Host.RunUntil(() => f.GM.InfoBox.ActiveSelf, 10);

        f.GM.Resume();

        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.True(f.GM.ButonsCanvas.ActiveSelf);
        Assert.True(f.GM.Joystick.ActiveSelf);
    }

    /// <summary>
    /// Unlike the failed box, a pause by key leaves the joystick visible. The key stays held for
    /// the rest of the test, so later frames must not pause again while the box is on.
    /// </summary>
    [Fact]
    public void The_back_key_pauses_without_hiding_the_hud_and_only_once()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();

        f.Host.Input.Hold(Key.Escape);
        f.Host.RunFrames(1);
        Assert.True(f.GM.PauseBox.ActiveSelf);
        Assert.Equal(0f, f.World.Time.TimeScale);
        Assert.True(f.GM.Joystick.ActiveSelf);

        // The box is closed and reopened between frames, so the controller never sees it closed.
        // The scale of 0.5 is a marker: another pause would overwrite it with 0.
        f.GM.PauseBox.SetActive(false);
        f.World.Time.TimeScale = 0.5f;
        f.GM.PauseBox.SetActive(true);
        f.Host.RunFrames(2);
        Assert.Equal(0.5f, f.World.Time.TimeScale); // held while the box is on: nothing changes
    }

    /// <summary>
    /// This way out does not touch the time scale, so the 0 set by the pause carries over into the
    /// level selection, unlike with Restart and Home.
    /// </summary>
    [Fact]
    public void The_N_key_goes_to_the_level_selection_even_while_paused()
    {
        var f = new LevelFixture(level: 1, tutorial: 1).Play();
        f.GM.Pause();

        f.Host.Input.Hold(Key.N);
        f.Host.RunFrames(1);

        Assert.Equal(SceneNames.LevelSelector, f.World.Scenes.ActiveSceneName);
        Assert.Equal(0f, f.World.Time.TimeScale);
    }
}

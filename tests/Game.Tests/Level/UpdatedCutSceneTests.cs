/*
 * Runs one cut scene per test inside a level fixture and checks what is shown at set times. Scene
 * builds the component on an inactive holder, applies the test's flags and then activates it; the
 * test advances the host's clock and reads canvas, cameras and objects. Without an instruction
 * there is a two second hold and a one second fade, so an ending is due at 3 s. The flags choose
 * the ending, and with no ending flag neither fade nor removal follows.
 */
using System.Numerics;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Level;

[Collection(LevelControllerCollection.Name)]
public class UpdatedCutSceneTests
{
    private readonly LevelFixture f = new LevelFixture(level: 0, tutorial: 1).Start();

    private UpdatedCutScene Scene(string instruction = "", float sceneTime = 2f, Action<UpdatedCutScene>? set = null)
    {
        var holder = f.World.CreateObject("CutScene");
        // The holder stays inactive until the component is attached with its fields set, so the
        // scene starts at the SetActive(true) below and not on half-filled fields.
        holder.SetActive(false);
        var cut = new UpdatedCutScene
        {
            Camera = f.World.CreateObject("CutCamera", new Vector3(0f, 10f, 0f)),
            FinalPoint = f.World.CreateObject("FinalPoint", new Vector3(0f, 10f, 40f)),
            SceneTime = sceneTime,
            CutSceneCanvas = f.World.CreateObject("CutCanvas"),
            CutSceneText = f.World.CreateObject("CutText").AddComponent(new Label()),
            CutSceneInstruction = instruction,
            MergedScene = f.World.CreateObject("Merged"),
            EnableEnd = [f.World.CreateObject("ShownAtEnd")],
            DisableSt = [f.World.CreateObject("HiddenAtStart")],
        };
        // These three start hidden, so finding one of them active later proves that the scene
        // switched it on.
        cut.CutSceneCanvas.SetActive(false);
        cut.MergedScene.SetActive(false);
        cut.EnableEnd[0].SetActive(false);
        set?.Invoke(cut);
        holder.AddComponent(cut);
        holder.SetActive(true);
        return cut;
    }

    [Fact]
    public void A_three_letter_instruction_is_held_then_faded_then_ended_on_time()
    {
        var cut = Scene("Go!", set: c => c.MergeScene = true);
        var canvas = cut.CutSceneCanvas!;
        var text = cut.CutSceneText!;
        // Scene never assigns GM, so the component has found the level's controller by itself.
        Assert.Same(f.GM, cut.GM);
        Assert.True(canvas.ActiveSelf);
        Assert.Equal("G", text.Text);
        // Letters come 0.08 s apart: the first shows at once, the second between 0.06 and 0.08 s,
        // the third by 0.16 s.
        f.Host.RunSeconds(0.06);
        Assert.Equal("G", text.Text);
        f.Host.RunSeconds(0.02);
        Assert.Equal("Go", text.Text);
        f.Host.RunSeconds(0.08);
        Assert.Equal("Go!", text.Text);
        Assert.False(cut.DisableSt[0].ActiveSelf);
        Assert.False(f.GM.MainCamera.ActiveSelf);

        // The hold ends at 3 letters x 0.08 s + 2 s = 2.24 s, so the text must still be up at 0.16
        // + 2.06 = 2.22 s.
        f.Host.RunSeconds(2.06);
        Assert.True(canvas.ActiveSelf);
        Assert.Equal("Go!", text.Text);
        Assert.False(f.GM.FadeImage.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal("", text.Text);
        Assert.True(f.GM.FadeImage.ActiveSelf); // the fade starts with the end of the hold

        // The fade lasts one second, which puts the ending at 3.24 s; at 3.22 s nothing may be
        // merged yet.
        f.Host.RunSeconds(0.98);
        Assert.False(cut.MergedScene!.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(cut.MergedScene.ActiveSelf);
        Assert.True(cut.EnableEnd[0].ActiveSelf);
        f.Host.RunFrames(1);
        Assert.False(cut.Object.IsAlive);
    }

    [Fact]
    public void Without_an_instruction_the_canvas_is_never_touched_and_the_ending_runs_after_the_hold_and_fade()
    {
        var cut = Scene(set: c => c.MergeScene = true);
        cut.CutSceneCanvas!.SetActive(true); // a canvas the scene does not use keeps its state

        f.Host.RunSeconds(2.98);
        Assert.False(cut.MergedScene!.ActiveSelf);
        f.Host.RunSeconds(0.02);
        Assert.True(cut.MergedScene.ActiveSelf);
        Assert.True(cut.CutSceneCanvas.ActiveSelf);
    }

    [Fact]
    public void Merge_wins_over_the_start_of_the_level()
    {
        var cut = Scene(set: c => { c.MergeScene = true; c.StartSceneInstruction = true; c.PersonCam = true; c.ShowInfo = true; });

        f.Host.RunSeconds(3.1);

        Assert.True(cut.MergedScene!.ActiveSelf);
        Assert.True(cut.Camera.ActiveSelf); // ending 2 would have switched it off
        Assert.False(f.GM.InfoBox.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Starting_the_level_places_the_player_then_opens_the_info_box_or_the_sweep(bool personCam, bool showInfo)
    {
        var cut = Scene(set: c => { c.StartSceneInstruction = true; c.PersonCam = personCam; c.ShowInfo = showInfo; });
        // Sent far from the spawn point, so the hen's final position tells whether the ending
        // placed her or left her alone.
        f.GM.Player.Position = new Vector3(99f, 0f, 99f);

        f.Host.RunSeconds(3.02);

        Assert.False(cut.Camera.ActiveSelf);
        Assert.True(cut.EnableEnd[0].ActiveSelf);
        Assert.Equal(personCam ? LevelFixture.SpawnPosition(0) : new Vector3(99f, 0f, 99f), f.GM.Player.Position);
        Assert.Equal(personCam && showInfo, f.GM.InfoBox.ActiveSelf);
        Assert.Equal(personCam && !showInfo, f.GM.StartScene);
        f.Host.RunFrames(1);
        Assert.Equal(!personCam, cut.Object.IsAlive); // without the hand-over the object stays
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_middle_scene_keeps_the_play_camera_and_gives_it_back_only_with_the_person_camera(bool personCam)
    {
        f.GM.MainCamera.SetActive(true);
        var cut = Scene(set: c => { c.MiddleScene = true; c.PersonCam = personCam; });
        Assert.True(f.GM.MainCamera.ActiveSelf);
        // Switched off by hand, so the check after the ending shows whether the scene itself turns
        // it back on.
        f.GM.MainCamera.SetActive(false);

        f.Host.RunSeconds(3.02);

        Assert.Equal(personCam, f.GM.MainCamera.ActiveSelf);
        f.Host.RunFrames(1);
        Assert.False(cut.Object.IsAlive);
    }

    [Fact]
    public void With_no_ending_the_canvas_clears_and_the_camera_keeps_gliding()
    {
        var cut = Scene("Hi");
        // Typing and hold for two letters end at 2 x 0.08 + 2 = 2.16 s, so the canvas has been
        // cleared well before 4 s.
        f.Host.RunSeconds(4);
        var z = cut.Camera.Transform.Position.Z;

        f.Host.RunSeconds(1);

        Assert.False(cut.CutSceneCanvas!.ActiveSelf);
        Assert.False(f.GM.FadeImage.ActiveSelf);
        Assert.True(cut.Object.IsAlive);
        // Each frame covers 0.02 / 2 = 1% of the way that is left, so the camera nears z = 40
        // without arriving: about 34.6 after 4 s and 36.8 after 5 s.
        Assert.True(cut.Camera.Transform.Position.Z > z);
        Assert.True(cut.Camera.Transform.Position.Z < 40f);
    }

    [Fact]
    public void A_still_camera_stays_in_place_and_keeps_facing_its_point_of_interest()
    {
        var look = f.World.CreateObject("Look", new Vector3(10f, 10f, 0f));
        var cut = Scene(set: c => { c.StillCamera = true; c.CameraLookAt = look; });
        f.Host.RunFrames(1);
        // Moved to the other side after the first frame, so a camera aimed only once would still
        // face +X. Equal heights keep the expected direction horizontal.
        look.Transform.Position = new Vector3(-10f, 10f, 0f);

        f.Host.RunFrames(1);

        Assert.Equal(new Vector3(0f, 10f, 0f), cut.Camera.Transform.Position);
        Assert.True(Vector3.Distance(-Vector3.UnitX, cut.Camera.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_frame_longer_than_the_scene_time_reaches_the_final_point_at_once()
    {
        // A 0.02 s frame over 0.01 s is a share of 2; without a limit it would carry the camera to
        // z = 80, past the point at 40.
        var cut = Scene(sceneTime: 0.01f);

        f.Host.RunFrames(1);

        Assert.Equal(cut.FinalPoint.Transform.Position, cut.Camera.Transform.Position);
    }

    [Fact]
    public void The_glide_covers_the_frame_s_share_of_the_remaining_way()
    {
        var cut = Scene(sceneTime: 2f);

        f.Host.RunFrames(1);

        Assert.Equal(40f * 0.02f / 2f, cut.Camera.Transform.Position.Z, 4);
    }
}

/*
 * Checks that the background music follows the stored switch and volume and survives scene
 * changes. The main menu scene builds a looping source beside MusicOn, and the tests write to the
 * store, run frames and look at the source. Frame time equals the physics step, so one frame is
 * enough for a change polled in either kind of update.
 */
using CoopFamily.Game.Audio;
using CoopFamily.Game.State;
using CoopFamily.Game.Tests.Frontend;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Audio;

[Collection(RunWideStatics.Name)]
public class MusicTests
{
    // One physics step (0.02 s) per frame.
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly SoundRecorder sound;

    public MusicTests()
    {
        sound = new SoundRecorder(host.World);
        host.World.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            var music = scene.CreateObject("music");
            music.AddComponent<MusicOn>();
            var source = music.AddComponent<AudioSource>();
            source.Clip = SoundRecorder.Music;
            source.Loop = true;
            source.PlayOnEnable = true;
            scene.CreateObject("sounds").AddComponent<SoundsOn>();
        });
        host.World.Scenes.Register(SceneNames.LevelSelector, _ => { });
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
    }

    /// <summary>
    /// Goes through the static instance and not a search of the scene, so after a reload it still
    /// leads to the surviving object.
    /// </summary>
    private AudioSource Source => MusicOn.Instance!.GetComponent<AudioSource>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // any value but 0 means off
    public void The_music_switch_takes_effect_within_one_physics_step(int off)
    {
        host.RunFrames(1);
        Assert.True(Source.IsPlaying);

        host.World.Store.SetInt(SaveKeys.MusicOnPref, off);
        // The store write alone changes nothing on the source; the component notices it in the
        // next step.
        host.RunFrames(1);
        Assert.False(Source.Enabled);
        Assert.False(Source.IsPlaying);

        // Switching back on must restart playback as well as enable the source, so both are
        // checked.
        host.World.Store.SetInt(SaveKeys.MusicOnPref, 0);
        host.RunFrames(1);
        Assert.True(Source.Enabled);
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void The_stored_volume_reaches_the_music_within_one_frame()
    {
        host.RunFrames(1);
        Assert.Equal(0f, Source.Volume); // never written: silent

        host.World.Store.SetFloat(SaveKeys.MusicVolume, 0.35f);
        host.RunFrames(1);

        Assert.Equal(0.35f, Source.Volume);
        Assert.Equal(0.35f, MusicOn.Instance!.Musicvolume);
    }

    [Fact]
    public void The_music_plays_on_across_loads_and_the_copies_of_later_loads_remove_themselves()
    {
        host.RunFrames(10);
        var music = MusicOn.Instance!;
        var sounds = SoundsOn.Instance!;
        // The voice and its position are kept from before the loads. The same voice further along
        // proves that the music went on, whereas a restart would give a new voice or an earlier
        // position.
        var voice = Source.MainVoice;
        var position = voice!.Position;

        host.World.Scenes.LoadNow(SceneNames.LevelSelector);
        // These frames let the reload's copies finish removing themselves before the components
        // are counted.
        host.RunFrames(2);
        host.World.Scenes.LoadNow(SceneNames.MainMenu);
        host.RunFrames(2);

        Assert.Same(music, Assert.Single(host.World.FindComponents<MusicOn>()));
        Assert.Same(sounds, Assert.Single(host.World.FindComponents<SoundsOn>()));
        Assert.Single(host.World.FindComponents<AudioSource>());
        Assert.Same(voice, Source.MainVoice);
        Assert.True(Source.MainVoice!.Position > position);
        // Counts starts over the whole test, so a copy that played even briefly before its removal
        // would make this 2.
        Assert.Equal(1, sound.Count(SoundRecorder.Music));
    }
}

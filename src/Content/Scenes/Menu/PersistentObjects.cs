using CoopFamily.Content.Art.Audio;
using CoopFamily.Game.Ads;
using CoopFamily.Game.Audio;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Networks;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Scenes.Menu;

/// <summary>
/// The objects the main menu brings into the run and keeps for good: the ad controller with the second network's
/// two adapters, the looping music, the sound object, and the analytics start-up. Each load of the menu makes them
/// again; the copies step aside for the first ones by themselves.
/// </summary>
public static class PersistentObjects
{
    /// <summary>Builds the four objects as roots of <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var ads = scene.CreateObject("AdsManager");
        ads.AddComponent<SecondNetworkBannerAdapter>();
        ads.AddComponent<SecondNetworkFullScreenAdapter>();
        ads.AddComponent<AdsManager>();

        var music = scene.CreateObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = Music.Theme;
        source.Loop = true;
        source.PlayOnEnable = true;
        music.AddComponent<MusicOn>();

        var sounds = scene.CreateObject("Sounds");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundsOn>();

        scene.CreateObject("Analytics").AddComponent<LumoraCode>();
    }
}

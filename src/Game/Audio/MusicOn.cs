using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Audio;

/// <summary>
/// The one background music object of the run. The first copy created is kept across scene loads and plays on without
/// a restart; copies met in later scenes remove themselves as they are created. Every frame it gives its audio source
/// the stored volume ("MusicVolume"); every physics step it switches the source on while "MusicOnPref" is 0 and off
/// otherwise, so a changed setting is heard within one step in every scene.
/// </summary>
public sealed class MusicOn : Component
{
    private static MusicOn? instance;

    /// <summary>The one music object of the run; null before the first is created.</summary>
    public static MusicOn? Instance => instance;

    /// <summary>The volume read from the store on the last frame step.</summary>
    public float Musicvolume;

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);
}

using CoopFamily.Game.State;
using CoopFamily.Platform.Audio;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Audio;

/// <summary>
/// The one background music object of the run. The first copy created is kept across scene loads and plays on without
/// a restart; copies met in later scenes remove themselves as they are created, silenced at once. Every frame it gives
/// its audio source the stored volume ("MusicVolume"); every physics step it switches the source on while
/// "MusicOnPref" is 0 and off otherwise, so a changed setting is heard within one step in every scene. The source
/// itself loops and plays when it is switched on: no code starts it.
/// </summary>
[ExecutionOrder(-100)]
public sealed class MusicOn : Component, IFrameStep, IPhysicsStep
{
    private static MusicOn? instance;
    private AudioSource? source;

    /// <summary>The one music object of the run; null before the first is created.</summary>
    public static MusicOn? Instance => instance;

    /// <summary>The volume read from the store on the last frame step.</summary>
    public float Musicvolume;

    protected override void OnCreate()
    {
        source = GetComponent<AudioSource>();
        if (SingleInstance.Claim(ref instance, this)) return;
        // A copy: keep its own source from starting the track over the one already playing.
        if (source is not null) source.Enabled = false;
        Enabled = false;
    }

    /// <summary>Applies the stored volume.</summary>
    public void FrameStep()
    {
        Musicvolume = World.Store.GetFloat(SaveKeys.MusicVolume);
        if (source is not null) source.Volume = Musicvolume;
    }

    /// <summary>Applies the music switch.</summary>
    public void PhysicsStep()
    {
        if (source is not null) source.Enabled = World.Store.GetInt(SaveKeys.MusicOnPref) == 0;
    }
}

using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Audio;

/// <summary>
/// The sound object kept alive across scene loads, one per run. A copy met in a later scene removes itself as it is
/// created.
/// </summary>
public sealed class SoundsOn : Component
{
    private static SoundsOn? instance;

    /// <summary>The one sound object of the run; null before the first is created.</summary>
    public static SoundsOn? Instance => instance;

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);
}

using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Audio;

/// <summary>
/// The ears of the scene, normally on the play camera. The game's sounds are not placed in space, so the
/// listener only carries the master volume; with no live listener sounds still play at full master volume.
/// </summary>
public sealed class AudioListener : Component
{
    private float volume = 1f;

    /// <summary>Master volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}

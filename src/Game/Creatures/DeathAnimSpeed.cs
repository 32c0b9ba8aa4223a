using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>
/// On a dead body: each time it is switched on (spawning included) its dying clip runs at 0.3 speed, and the body
/// removes itself after <see cref="destroytime"/> seconds.
/// </summary>
public sealed class DeathAnimSpeed : Component
{
    /// <summary>The name of the dying clip of the dead bodies.</summary>
    public const string DieClipName = "Scorpion_die";

    /// <summary>Playback speed of the dying clip.</summary>
    public const float DieClipSpeed = 0.3f;

    /// <summary>Seconds after which the body removes itself.</summary>
    public float destroytime;

    /// <summary>Enable call: slows the dying clip and schedules the removal.</summary>
    protected override void OnEnable()
    {
        if (GetComponent<ClipAnimation>()?[DieClipName] is { } state) state.Speed = DieClipSpeed;
        World.Destroy(Object, destroytime);
    }
}

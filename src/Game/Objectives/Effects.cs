using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>Helpers for the markers' particle effects.</summary>
internal static class Effects
{
    /// <summary>
    /// Stops emission of the effect on <paramref name="target"/> and of every effect below it. Living particles play
    /// out. An object whose effects sit only on its children stops those too, and one without any is left as it is.
    /// </summary>
    public static void StopAll(SceneObject target)
    {
        var own = target.GetComponent<ParticleEffect>();
        if (own is not null)
        {
            own.Stop(withChildren: true);
            return;
        }
        foreach (var effect in target.GetComponentsInChildren<ParticleEffect>(includeInactive: true)) effect.Stop(withChildren: false);
    }
}

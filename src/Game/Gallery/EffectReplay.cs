using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Gallery;

/// <summary>Plays the particle effects on its object (children included) again every <see cref="Every"/> seconds.</summary>
public sealed class EffectReplay : Component, IFrameStep
{
    private float clock;

    public float Every = 3.5f;

    public void FrameStep()
    {
        clock += World.Time.DeltaTime;
        if (clock < Every) return;
        clock = 0f;
        Object.GetComponent<ParticleEffect>()?.Play();
    }
}

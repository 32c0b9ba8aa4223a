using CoopFamily.Platform.Scenes;

namespace CoopFamily.Platform.Particles;

/// <summary>Moves every live <see cref="ParticleEffect"/> on once per frame, after the late steps, on game time.</summary>
public sealed class ParticleSimulation(World world) : IEngineSystem
{
    private readonly List<ParticleEffect> effects = [];

    public World World { get; } = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The live effects, in the order they came to life.</summary>
    public IReadOnlyList<ParticleEffect> Effects => effects;

    void IEngineSystem.ComponentLive(Component component)
    {
        if (component is ParticleEffect effect) effects.Add(effect);
    }

    void IEngineSystem.ComponentIdle(Component component)
    {
        if (component is ParticleEffect effect) effects.Remove(effect);
    }

    void IEngineSystem.AfterFrame()
    {
        var dt = World.Time.DeltaTime;
        for (var i = 0; i < effects.Count; i++) effects[i].Simulate(dt);
    }
}

using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Effects;

/// <summary>A particle effect of the art kit: an object with one or more <see cref="Platform.Particles.ParticleEffect"/>s.</summary>
public sealed class Effect
{
    private readonly Action<SceneObject> fill;

    internal Effect(string name, Action<SceneObject> fill)
    {
        Name = name;
        this.fill = fill;
    }

    /// <summary>The name of the effect's object.</summary>
    public string Name { get; }

    /// <summary>Builds the effect as a new child of <paramref name="parent"/> and returns it.</summary>
    public SceneObject AddTo(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var effect = parent.CreateChild(Name);
        fill(effect);
        return effect;
    }

    /// <summary>A template of the effect, to spawn where it happens.</summary>
    public SceneObject Template()
    {
        var effect = SceneObject.CreateTemplate(Name);
        fill(effect);
        return effect;
    }

    public override string ToString() => Name;
}

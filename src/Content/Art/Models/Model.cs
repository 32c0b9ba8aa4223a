using CoopFamily.Content.Art.Clips;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// A character or prop of the art kit: its plan (made once) and its clips (shared by every copy). Put one into a
/// scene with <see cref="AddTo"/>, or make a template to spawn with <see cref="Template"/>. The model object carries
/// the <see cref="ClipAnimation"/> (for characters) and one child per named part.
/// </summary>
public sealed class Model
{
    private readonly Made<Blueprint> plan;
    private readonly Made<IReadOnlyList<AnimationClip>> clips;
    private readonly Made<Blueprint> deadPlan;
    private readonly Made<IReadOnlyList<AnimationClip>> deadClips;
    private readonly Func<TextureData?> defaultSkin;

    /// <param name="name">The model object's name.</param>
    /// <param name="makePlan">Makes the plan (once).</param>
    /// <param name="makeClips">Makes the clips for the plan (once); none for a prop.</param>
    /// <param name="skin">The everyday coat of a model with skin parts.</param>
    /// <param name="makeDeadPlan">The plan of the dead body when it is not the model itself (the broken egg).</param>
    internal Model(string name, Func<Blueprint> makePlan, Func<Blueprint, IReadOnlyList<AnimationClip>>? makeClips = null, Func<TextureData?>? skin = null,
        Func<Blueprint>? makeDeadPlan = null)
    {
        Name = name;
        plan = new Made<Blueprint>(makePlan);
        clips = new Made<IReadOnlyList<AnimationClip>>(() => makeClips?.Invoke(plan.Value) ?? []);
        deadPlan = makeDeadPlan is null ? plan : new Made<Blueprint>(makeDeadPlan);
        deadClips = new Made<IReadOnlyList<AnimationClip>>(() => [DeadBodyClip(deadPlan.Value)]);
        defaultSkin = skin ?? (() => null);
    }

    /// <summary>The name of the model object.</summary>
    public string Name { get; }

    /// <summary>The plan: parts, pivots, meshes, solids.</summary>
    public Blueprint Blueprint => plan.Value;

    /// <summary>The clips every copy of this model plays (none for props).</summary>
    public IReadOnlyList<AnimationClip> Clips => clips.Value;

    /// <summary>The names of the clips, in order.</summary>
    public IEnumerable<string> ClipNames => Clips.Select(c => c.Name);

    /// <summary>True for models that wear a coat material on their skin parts (the hen and the rooster).</summary>
    public bool HasSkin => Blueprint.Parts.Any(p => p.Coat == Coat.Skin);

    /// <summary>
    /// Builds the model as a new child of <paramref name="parent"/> (a scene object or a template) and returns it.
    /// Skin parts wear <paramref name="coat"/>; without one they get a new coat of the model's everyday skin.
    /// </summary>
    public SceneObject AddTo(SceneObject parent, Material? coat = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var model = parent.CreateChild(Name);
        ModelAssembler.Fill(model, Blueprint, CoatOrDefault(coat), Clips, FirstClip);
        return model;
    }

    /// <summary>A template of the model, to spawn copies of (which share the coat material).</summary>
    public SceneObject Template(Material? coat = null)
    {
        var model = SceneObject.CreateTemplate(Name);
        ModelAssembler.Fill(model, Blueprint, CoatOrDefault(coat), Clips, FirstClip);
        return model;
    }

    /// <summary>
    /// A dead-body template: the model playing the slow fall of <see cref="Art.Clips.ClipNames.DeadBody"/> (it holds its
    /// last pose), with a <see cref="DeathAnimSpeed"/> that removes it after <paramref name="destroyTime"/> seconds
    /// (none when null: the body stays).
    /// </summary>
    public SceneObject DeadBodyTemplate(float? destroyTime = 3f, Material? coat = null)
    {
        var body = SceneObject.CreateTemplate(Name + "DeadBody");
        ModelAssembler.Fill(body, deadPlan.Value, CoatOrDefault(coat), deadClips.Value, Art.Clips.ClipNames.DeadBody);
        if (destroyTime is { } seconds) body.AddComponent<DeathAnimSpeed>().destroytime = seconds;
        return body;
    }

    public override string ToString() => Name;

    /// <summary>The clip a copy starts with: idle for characters, the loop for moving props.</summary>
    private string? FirstClip => Clips.Any(c => c.Name == Art.Clips.ClipNames.Idle) ? Art.Clips.ClipNames.Idle : Clips.FirstOrDefault()?.Name;

    private Material? CoatOrDefault(Material? coat) =>
        coat ?? (HasSkin && defaultSkin() is { } skin ? ArtMaterials.Coat(skin, Name + "Coat") : null);

    private static AnimationClip DeadBodyClip(Blueprint blueprint) =>
        blueprint.Kind == CreatureKind.Bird
            ? BirdClips.Dying(Art.Clips.ClipNames.DeadBody, blueprint.Height / 0.6f)
            : CritterClips.Dying(blueprint, Art.Clips.ClipNames.DeadBody);
}

using CoopFamily.Content.Art.Clips;
using CoopFamily.Content.Art.Textures;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Rendering;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Art.Models;

/// <summary>
/// The characters. Each faces +Z with its feet on y = 0, has named parts (<see cref="PartNames"/>) and carries the
/// creature clips (<see cref="ClipNames.Creature"/>); the chickens also carry the action clips
/// (<see cref="ClipNames.ChickenActions"/>).
/// <code>
/// var henCoat = ArtMaterials.Coat(Skins.HenFeathers);      // the level's PlayerMaterial
/// var model = Models.Hen.AddTo(player, henCoat);           // the hen's model, child of her root
/// var deadRat = Models.Rat.DeadBodyTemplate();             // plays "Scorpion_die", removes itself after 3 s
/// </code>
/// </summary>
public static class Models
{
    /// <summary>The hen, about 0.6 tall, in her everyday coat unless given another; she carries the rooster's accessories hidden.</summary>
    public static Model Hen { get; } = new("Hen", BirdBlueprints.Hen, Bird, () => Skins.HenFeathers);

    /// <summary>The rooster, about 0.72 tall, with his big comb and tail plumes shown.</summary>
    public static Model Rooster { get; } = new("Rooster", BirdBlueprints.Rooster, Bird, () => Skins.RoosterFeathers);

    /// <summary>A chick, about 0.3 tall: the kids and the second playable character.</summary>
    public static Model Chick { get; } = new("Chick", BirdBlueprints.Chick, Bird);

    /// <summary>The scorpion: claws, eight legs, a five-segment tail with a sting.</summary>
    public static Model Scorpion { get; } = new("Scorpion", EnemyBlueprints.Scorpion, CritterClips.For);

    /// <summary>The rat: round pink ears and a long segmented tail.</summary>
    public static Model Rat { get; } = new("Rat", EnemyBlueprints.Rat, CritterClips.For);

    /// <summary>The fox: tall, pointed ears, a bushy white-tipped tail.</summary>
    public static Model Fox { get; } = new("Fox", EnemyBlueprints.Fox, CritterClips.For);

    /// <summary>The snake: a head and eight striped segments.</summary>
    public static Model Snake { get; } = new("Snake", EnemyBlueprints.Snake, CritterClips.For);

    /// <summary>An egg that wobbles now and then; its dead body is a broken shell with the yolk running out.</summary>
    public static Model Egg { get; } = new("Egg", EnemyBlueprints.Egg, CritterClips.For, makeDeadPlan: EnemyBlueprints.BrokenEgg);

    /// <summary>Every character, for the gallery and for tests.</summary>
    public static IReadOnlyList<Model> Characters { get; } = [Hen, Rooster, Chick, Scorpion, Rat, Fox, Snake, Egg];

    /// <summary>The enemies, whose dead bodies play <see cref="ClipNames.DeadBody"/>.</summary>
    public static IReadOnlyList<Model> Enemies { get; } = [Scorpion, Rat, Fox, Snake];

    /// <summary>
    /// The rooster accessories of a chicken model built by this kit, in the paired order of
    /// <see cref="PartNames.RoosterAccessories"/>: on the rooster they are his (<c>RoosterItems</c>), on the hen the
    /// hidden copies the swapped look shows (<c>MateItems</c>).
    /// </summary>
    public static SceneObject[] RoosterAccessoriesOf(SceneObject chickenModel)
    {
        ArgumentNullException.ThrowIfNull(chickenModel);
        return [.. PartNames.RoosterAccessories.Select(name => chickenModel.FindInSubtree(name)
            ?? throw new ArgumentException($"'{chickenModel.Name}' has no part named '{name}'.", nameof(chickenModel)))];
    }

    /// <summary>The state a seat puts a chicken in (the checkpoints play it by this name).</summary>
    public const string SitState = "Sitt";

    /// <summary>
    /// Gives <paramref name="character"/> (the hen's root) an animation state machine driving the clips of
    /// <paramref name="model"/>, with the state <see cref="SitState"/> that plays <see cref="ClipNames.Sit"/>.
    /// </summary>
    public static AnimationStateMachine AddSitState(SceneObject character, SceneObject model)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(model);
        var machine = character.AddComponent<AnimationStateMachine>();
        machine.Target = model.GetComponent<ClipAnimation>() ?? throw new ArgumentException($"'{model.Name}' plays no clips.", nameof(model));
        machine.AddState(SitState, ClipNames.Sit);
        return machine;
    }

    /// <summary>The two everyday coats as the level controller's <c>PlayerTexture</c> list: the hen's, then the rooster's.</summary>
    public static TextureData[] PlayerTextures() => [Skins.HenFeathers, Skins.RoosterFeathers];

    private static IReadOnlyList<Platform.Animation.AnimationClip> Bird(Blueprint blueprint) => BirdClips.For(blueprint.Height);
}

using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Creatures;

/// <summary>The clip names of an enemy or a companion and the model that plays them. Holds data only.</summary>
public sealed class EnemyAnimations : Component
{
    /// <summary>Cross-fade length of every creature clip change, seconds.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The object whose clip animation plays the creature's clips. Set by the scene.</summary>
    public SceneObject mainModel = null!;

    /// <summary>The creature's clip names. Enemies use idle, run and attack; companions also walk.</summary>
    public string idle = "", walk = "", run = "", jump = "", die = "", attack = "";

    /// <summary>The clip animation of <paramref name="model"/>, or null when it is empty or has none.</summary>
    internal static ClipAnimation? ClipsOf(SceneObject? model) => model?.GetComponent<ClipAnimation>();
}

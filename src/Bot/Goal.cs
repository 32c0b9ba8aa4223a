using System.Numerics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Bot;

/// <summary>Where the bot goes next: a kind, the object that shows it, where it stands and how near counts as there.</summary>
public readonly record struct Goal(GoalKind Kind, SceneObject? Target, Vector3 Position, float Reach)
{
    public static Goal None => new(GoalKind.None, null, Vector3.Zero, 0f);
}

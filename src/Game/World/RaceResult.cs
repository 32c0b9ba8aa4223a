using CoopFamily.Game.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A race's finish line: when the hen crosses it first the level is won and the rivals freeze; when a rival (any
/// "Ally") gets there first the level is lost. Once the hen has won, the line no longer counts anything.
/// </summary>
public sealed class RaceResult : Component
{
    /// <summary>The level controller.</summary>
    public GameManager? GM;

    /// <summary>The rival racer, moved by its <see cref="MoveForward"/>.</summary>
    public SceneObject? Oppenent;

    /// <summary>More racers, each with a <see cref="MoveForward"/>; at least three whenever <see cref="Oppenent12"/> is set.</summary>
    public SceneObject[] Oppenent1 = [];

    /// <summary>A switch only: when set, the first three of <see cref="Oppenent1"/> stop with the rival.</summary>
    public SceneObject? Oppenent12;
}

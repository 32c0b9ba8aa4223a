using CoopFamily.Game.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A race's finish line: when the hen crosses it first the level is won and the rivals freeze; when a rival (any
/// "Ally") gets there first the level is lost. Once the hen has won, the line no longer counts anything.
/// </summary>
public sealed class RaceResult : Component, ITriggerListener
{
    /// <summary>The level controller.</summary>
    public GameManager? GM;

    /// <summary>The rival racer, moved by its <see cref="MoveForward"/>.</summary>
    public SceneObject? Oppenent;

    /// <summary>More racers, each with a <see cref="MoveForward"/>; at least three whenever <see cref="Oppenent12"/> is set.</summary>
    public SceneObject[] Oppenent1 = [];

    /// <summary>A switch only: when set, the first three of <see cref="Oppenent1"/> stop with the rival.</summary>
    public SceneObject? Oppenent12;

    /// <summary>Nothing reads these.</summary>
    public AnimationClip? EatingOpponent, PlayerShowOff;

    /// <summary>Someone reaches the line: the hen wins, an "Ally" loses the race, anything else counts for nothing.</summary>
    public void TriggerEnter(Collider other)
    {
        var tag = other.Object.Tag;
        if (tag == SceneTags.Player)
        {
            GM?.GetComponent<TriggerScript>()?.StayinParking();
            StopRacer(Oppenent);
            var line = Object.GetComponent<BoxCollider>();
            if (line is not null) line.Enabled = false;
        }
        else if (tag == SceneTags.Ally)
        {
            GM?.HideCanvas();
            GM?.ShowFailedBox();
            StopRacer(Oppenent);
        }
        else return;

        if (Oppenent12 is not null)
            for (var i = 0; i < 3; i++) StopRacer(Oppenent1[i]);
    }

    private static void StopRacer(SceneObject? racer)
    {
        var mover = racer?.GetComponent<MoveForward>();
        if (mover is not null) mover.Enabled = false;
    }
}

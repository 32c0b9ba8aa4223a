using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A switch volume: when the hen walks in, <see cref="OnObject"/>[0] is switched on and <see cref="OffObject"/>[0]
/// off. Can also reset the door animation of its parent (<see cref="DoorPosition"/>). No level swaps objects on entry
/// yet, so no content places one; it stays ready for a level that does.
/// </summary>
public sealed class OnOffEnv : Component, ITriggerListener
{
    /// <summary>Entry 0 is switched on when the hen enters.</summary>
    public SceneObject[] OnObject = [];

    /// <summary>Entry 0 is switched off when the hen enters.</summary>
    public SceneObject[] OffObject = [];

    /// <summary>Nothing reads it.</summary>
    public bool OpenDoor;

    /// <summary>The hen walks in: the first "on" object shows, then the first "off" object goes.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        OnObject[0].SetActive(true);
        OffObject[0].SetActive(false);
    }

    /// <summary>Sets the "Open" and "Close" parameters of the parent's door animation both to false, when it has one.</summary>
    public void DoorPosition()
    {
        var door = Object.Parent?.GetComponent<AnimationStateMachine>();
        if (door is null) return;
        door.SetBool("Open", false);
        door.SetBool("Close", false);
    }
}

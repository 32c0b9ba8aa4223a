using CoopFamily.Game.Level;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// A goal zone, and the success chain of every win. One sits on the level controller's object (the controller's
/// own, whose <see cref="SuccessParticle"/> the success camera spawns); more sit on goal-zone volumes in the levels.
/// A zone stays armed: every entry of the hen runs the chain again.
/// </summary>
public sealed class TriggerScript : Component, ITriggerListener
{
    /// <summary>The scene's level controller, looked up at creation; empty when the scene has none.</summary>
    public GameManager? GM;

    /// <summary>Template of the success effect; the success camera replaces it with the copy it spawns.</summary>
    public SceneObject? SuccessParticle;

    /// <summary>The zone's glowing marker, put out when the hen arrives so the success shot sees her and not the beam. Set by the scene.</summary>
    public SceneObject? Marker;

    /// <summary>Starts true; nothing reads it.</summary>
    public bool success = true;

    /// <summary>
    /// The success chain: hides the joystick's first two children, starts the success camera at once, and has the
    /// controller save progress at 2 s ("LevelComplete"), show the success box at 4 s ("ShowSuccessBox") and end the
    /// success camera at 5 s ("OffSuccessCam"), in game time. A second call repeats all of it. A level already lost
    /// stays lost: the chain does not start.
    /// </summary>
    public void StayinParking()
    {
        if (GM is null || !GM.Settle(LevelOutcome.Won)) return;
        GM.Joystick.GetChild(0).SetActive(false);
        GM.Joystick.GetChild(1).SetActive(false);
        GM.OnSuccessCam();
        GM.CallLater(nameof(GameManager.LevelComplete), 2f);
        GM.CallLater(nameof(GameManager.OffSuccessCam), 5f);
        GM.CallLater(nameof(GameManager.ShowSuccessBox), 4f);
    }

    /// <summary>The hen walks into the zone: the success chain, the joystick hidden, the zone's effect stopped and its marker out.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        StayinParking();
        GM?.HideGameGUI();
        Effects.StopAll(Object);
        Marker?.SetActive(false);
    }

    /// <summary>Creation call: finds the scene's level controller.</summary>
    protected override void OnCreate() => GM = World.FindComponent<GameManager>(includeInactive: true);
}

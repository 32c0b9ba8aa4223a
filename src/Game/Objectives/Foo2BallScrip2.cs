using System.Collections;
using CoopFamily.Game.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.Timing;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Objectives;

/// <summary>
/// The ball game between the hen and two kids, on a trigger volume. The hen walks in and lines up on her kicking
/// spot; each press of <see cref="ActionButton"/> kicks the ball to a kid, alternately kid 0 and kid 1. The kid
/// kicks it back after 5.5 s, the ball stops a few seconds later and the button shows again. When the fourth kick has
/// come back the level is won. The ball flies on its own-axis mover and spins on its model's spinner; it is stopped by
/// making its body kinematic again and turning both off.
/// </summary>
public sealed class Foo2BallScrip2 : Component, ITriggerListener
{
    /// <summary>How long after a kick the kid kicks the ball back.</summary>
    public const float KickBackSeconds = 5.5f;

    /// <summary>How long the ball flies back from kid 1 before it stops.</summary>
    public const float ReturnFromKid1Seconds = 5f;

    /// <summary>The level controller; its object carries the <see cref="TriggerScript"/> that ends the level.</summary>
    public GameManager? GM;

    /// <summary>The kick button.</summary>
    public Button? ActionButton;

    /// <summary>The hen's kicking spot (position and rotation).</summary>
    public SceneObject? PlayerKickPosition;

    /// <summary>The hen, recorded at entry.</summary>
    public SceneObject? Player;

    /// <summary>The hen's kick, played on the clip animation of her child 1 (her model).</summary>
    public AnimationClip? KickAnim;

    /// <summary>The kids' kick, played on the clip animation of each kid's child 0.</summary>
    public AnimationClip? Kick1Anim;

    /// <summary>Nothing reads it.</summary>
    public SceneObject? NextParticle;

    /// <summary>The ball: a rigid body, a <see cref="TranslaeObject"/> and a child 0 with a <see cref="RotateCar"/>.</summary>
    public SceneObject? Ball;

    /// <summary>The two receivers: entry 0 first, entry 1 second.</summary>
    public SceneObject[] KidsPlayer = [];

    /// <summary>Seconds the ball flies back from kid 0 before it stops; grows by one after each return while it is 5 or less.</summary>
    public int girlwait = 5;

    /// <summary>Exchanges with kid 1 that have finished.</summary>
    public int successcount;

    /// <summary>Three cameras: 0 is switched off at entry, 1 shows while the hen lines up, 2 from the first kick on.</summary>
    public SceneObject[] Camera = [];

    /// <summary>The hen walks in: the game's volume goes quiet and closes, she lines up, the controls go, the button shows.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.Object.Tag != SceneTags.Player) return;
        Player = other.Object;
        Effects.StopAll(Object);
        for (var i = 0; i < 3; i++) Effects.StopAll(Object.GetChild(i));
        var box = Object.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        if (PlayerKickPosition is not null)
        {
            Player.Transform.Position = PlayerKickPosition.Transform.Position;
            Player.Transform.Rotation = PlayerKickPosition.Transform.Rotation;
        }

        if (GameManager.Instance is { } controller)
        {
            var joystick = controller.Joystick;
            joystick.SetActive(false);
            controller.CfppButtons[0].SetActive(false);
            controller.CfppButtons[1].SetActive(false);
            joystick.GetChild(0).SetActive(false);
            joystick.GetChild(1).SetActive(false);
        }
        Camera[0].SetActive(false);
        Camera[1].SetActive(true);
        Arm(KickBall);
    }

    /// <summary>The kick to kid 0: the play camera changes, the ball flies to kid 0, and its return is timed.</summary>
    public void KickBall()
    {
        ActionButton?.Object.SetActive(false);
        Camera[1].SetActive(false);
        Camera[2].SetActive(true);
        Kick(0);
        StartRoutine(KickAgain());
    }

    /// <summary>The kick to kid 1: like <see cref="KickBall"/> but the cameras stay as they are.</summary>
    public void KickBall1()
    {
        ActionButton?.Object.SetActive(false);
        Kick(1);
        StartRoutine(KickAgain1());
    }

    /// <summary>Kid 0 kicks the ball back after 5.5 s; it stops <see cref="girlwait"/> seconds later and the button arms the kick to kid 1.</summary>
    public IEnumerator KickAgain()
    {
        yield return Wait.Seconds(KickBackSeconds);
        KickBack(0);
        yield return Wait.Seconds(girlwait);
        StopBall();
        if (girlwait <= 5) girlwait++;
        Arm(KickBall1);
    }

    /// <summary>Kid 1 kicks the ball back after 5.5 s; it stops 5 s later. After the second such return the level is won 1 s on.</summary>
    public IEnumerator KickAgain1()
    {
        yield return Wait.Seconds(KickBackSeconds);
        KickBack(1);
        yield return Wait.Seconds(ReturnFromKid1Seconds);
        StopBall();
        if (successcount == 1) GM?.GetComponent<TriggerScript>()?.CallLater(nameof(TriggerScript.StayinParking), 1f);
        else Arm(KickBall);
        successcount++;
    }

    private void Arm(Action kick)
    {
        if (ActionButton is null) return;
        ActionButton.Object.SetActive(true);
        ActionButton.OnClick.AddListener(this, kick);
    }

    private void Kick(int kid)
    {
        // The button carries exactly one listener whenever it shows: the kick clears it before the next is added.
        ActionButton?.OnClick.RemoveAllListeners();
        if (KickAnim is not null) Player?.GetChild(1).GetComponent<ClipAnimation>()?.Play(KickAnim.Name);
        if (Ball is null) return;
        var body = Ball.GetComponent<RigidBody>();
        if (body is not null) body.IsKinematic = false;
        var flight = Ball.GetComponent<TranslaeObject>();
        if (flight is not null)
        {
            flight.LookAtObject = KidsPlayer[kid];
            flight.Enabled = true;
        }
        var spin = Ball.GetChild(0).GetComponent<RotateCar>();
        if (spin is not null) spin.Enabled = true;
    }

    private void KickBack(int kid)
    {
        if (Kick1Anim is not null) KidsPlayer[kid].GetChild(0).GetComponent<ClipAnimation>()?.Play(Kick1Anim.Name);
        var flight = Ball?.GetComponent<TranslaeObject>();
        if (flight is not null) flight.LookAtObject = Player;
    }

    private void StopBall()
    {
        if (Ball is null) return;
        var body = Ball.GetComponent<RigidBody>();
        if (body is not null) body.IsKinematic = true;
        var flight = Ball.GetComponent<TranslaeObject>();
        if (flight is not null) flight.Enabled = false;
        var spin = Ball.GetChild(0).GetComponent<RotateCar>();
        if (spin is not null) spin.Enabled = false;
    }
}

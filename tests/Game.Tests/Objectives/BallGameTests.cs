/*
 * Plays a ball game between the hen and two kids and checks its timing. The constructor builds the
 * set: models, ball, kick spot, button, cameras and the volume that carries the game. Enter puts
 * the hen in the volume, which arms the button; Exchange presses it and follows the ball to one
 * kid and back, after which the button is armed again unless the game is won. Kicks go to kid 0
 * and kid 1 in turn, so a test must name the receivers in that order. The second return from kid 1
 * wins the level.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Animation;
using CoopFamily.Platform.Mathematics;
using CoopFamily.Platform.Particles;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;
using CoopFamily.Platform.UI;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class BallGameTests
{
    private static readonly Vector3 Pitch = new(0f, 0f, 20f);
    private readonly PlayingLevel level = new(level: 22);
    private readonly Foo2BallScrip2 game;
    private readonly SceneObject hen;
    private readonly SceneObject kickSpot;
    private readonly Button button;
    private readonly RigidBody ballBody;
    private readonly TranslaeObject flight;
    private readonly RotateCar spin;
    private readonly ClipAnimation henModel;
    private readonly ClipAnimation[] kidModels = new ClipAnimation[2];
    private readonly ParticleEffect[] effects = new ParticleEffect[4];

    public BallGameTests()
    {
        var world = level.World;
        hen = level.Hen;
        // Index 0 is filled only when empty, since an extra child would push the model added below
        // to index 2.
        if (hen.ChildCount == 0) hen.CreateChild("SuccessCamera");
        Assert.Equal(1, hen.ChildCount); // her model is child 1
        henModel = hen.CreateChild("Model").AddComponent<ClipAnimation>();
        henModel.AddClips(new AnimationClip("Idle", 1f), new AnimationClip("Kick", 0.6f, ClipWrap.Once));

        var ball = world.CreateObject("Ball", Pitch + new Vector3(0f, 0.3f, 2f));
        ballBody = ball.AddComponent<RigidBody>();
        // At rest the ball is kinematic with flight and spin off. A kick reverses all three and
        // the stop restores them, which Exchange checks.
        ballBody.IsKinematic = true;
        ballBody.UseGravity = false;
        flight = ball.AddComponent<TranslaeObject>();
        flight.forward = true;
        flight.speed = 1f;
        flight.Enabled = false;
        spin = ball.CreateChild("BallModel").AddComponent<RotateCar>();
        spin.Enabled = false;

        var kids = new SceneObject[2];
        for (var k = 0; k < 2; k++)
        {
            kids[k] = world.CreateObject($"Kid{k}", Pitch + new Vector3(k == 0 ? -6f : 6f, 0f, 8f));
            kidModels[k] = kids[k].CreateChild("KidModel").AddComponent<ClipAnimation>();
            // Each kid has its own clip named KidKick. The game is handed kid 0's, yet Exchange
            // expects the receiver to play a clip of that name, kid 1 included.
            kidModels[k].AddClips(new AnimationClip("Idle", 1f), new AnimationClip("KidKick", 0.6f, ClipWrap.Once));
        }

        var buttonObject = world.CreateObject("KickButton");
        button = buttonObject.AddComponent<Button>();
        buttonObject.SetActive(false);

        kickSpot = world.CreateObject("KickSpot", Pitch + new Vector3(0f, 0f, -1.5f));
        // The turn gives the rotation check in the entry test something to catch: a hen at zero
        // yaw would give a dot product of cos 7.5° = 0.991, below the 0.9999 asked for.
        kickSpot.Transform.Rotation = VectorMath.Yaw(15f);

        var volume = level.Volume("BallGame", Pitch);
        effects[0] = volume.AddComponent<ParticleEffect>();
        // One effect sits on the volume and three on its children, so the entry test covers both
        // levels.
        for (var i = 0; i < 3; i++) effects[i + 1] = volume.CreateChild($"Sparkle{i}").AddComponent<ParticleEffect>();
        game = volume.AddComponent<Foo2BallScrip2>();
        game.GM = level.GM;
        game.ActionButton = button;
        game.PlayerKickPosition = kickSpot;
        game.KickAnim = henModel["Kick"]!.Clip;
        game.Kick1Anim = kidModels[0]["KidKick"]!.Clip;
        game.Ball = ball;
        game.KidsPlayer = kids;
        // Camera 0 starts on; entering hands over to camera 1, and the kick to kid 0 hands over to
        // camera 2.
        game.Camera = [world.CreateObject("GameCam0"), world.CreateObject("GameCam1"), world.CreateObject("GameCam2")];
        game.Camera[1].SetActive(false);
        game.Camera[2].SetActive(false);
    }

    private void Enter() => level.Place(hen, Pitch);

    /// <summary>
    /// The result is asserted so that a refused press fails here and not later as a ball that never
    /// flies.
    /// </summary>
    private void Press() => Assert.True(button.Click());

    /// <summary>
    /// Presses the button and follows the ball: it flies to <paramref name="receiver"/>, comes back to the hen, stops.
    /// Returns the seconds from the press to the kick back and to the stop.
    /// </summary>
    private (double KickBack, double Stop) Exchange(int receiver)
    {
        var host = level.Level.Host;
        var pressed = level.World.Time.Time;
        Press();
        Assert.False(button.Object.ActiveSelf);
        Assert.True(henModel.IsPlaying("Kick"));
        Assert.False(ballBody.IsKinematic);
        Assert.True(flight.Enabled && spin.Enabled);
        Assert.Same(game.KidsPlayer[receiver], flight.LookAtObject);
        // The flight's target changes to the hen at the kick back. The 20 second limit makes a
        // ball that never returns fail the test where it would otherwise hang.
        Assert.True(host.RunUntil(() => flight.LookAtObject == hen, 20));
        var kickBack = level.World.Time.Time - pressed;
        Assert.True(kidModels[receiver].IsPlaying("KidKick"));
        Assert.True(host.RunUntil(() => !flight.Enabled, 20));
        Assert.False(spin.Enabled);
        Assert.True(ballBody.IsKinematic);
        return (kickBack, level.World.Time.Time - pressed);
    }

    private double Stop(int receiver) => Exchange(receiver).Stop;

    [Fact]
    public void Entering_lines_the_hen_up_hides_the_controls_and_arms_the_button_once()
    {
        Enter();

        Assert.Same(hen, game.Player);
        Assert.All(effects, e => Assert.False(e.IsPlaying));
        // The closed collider keeps a second entry from arming a second listener, which the end of
        // this test tries.
        Assert.False(game.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(kickSpot.Transform.Position, hen.Transform.Position);
        Assert.True(Quaternion.Dot(kickSpot.Transform.Rotation, hen.Transform.Rotation) > 0.9999f);
        var joystick = level.GM.Joystick;
        Assert.False(joystick.ActiveSelf || joystick.GetChild(0).ActiveSelf || joystick.GetChild(1).ActiveSelf);
        Assert.False(level.GM.CfppButtons[0].ActiveSelf || level.GM.CfppButtons[1].ActiveSelf);
        Assert.False(game.Camera[0].ActiveSelf);
        Assert.True(game.Camera[1].ActiveSelf);
        Assert.True(button.Object.ActiveSelf);
        Assert.Equal(1, button.OnClick.ListenerCount);

        level.Place(hen, PlayingLevel.Far);
        Enter(); // the game's volume is closed now

        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.NotEqual(kickSpot.Transform.Position, hen.Transform.Position);
    }

    [Fact]
    public void A_whole_game_with_the_initial_values_keeps_its_timetable()
    {
        Assert.Equal(5, game.girlwait);
        Assert.Equal(0, game.successcount);
        Enter();

        var first = Exchange(receiver: 0);
        // The kick back comes 5.5 s after the press and the return takes girlwait seconds, so the
        // stop is at 5.5 + 5 = 10.5. The tolerance of 0.03 is there because times are read at
        // whole frames.
        Assert.Equal(5.5, first.KickBack, 0.03);
        Assert.Equal(10.5, first.Stop, 0.03);
        Assert.Equal(6, game.girlwait);
        Assert.True(button.Object.ActiveSelf);
        Assert.Equal(1, button.OnClick.ListenerCount);

        var second = Exchange(receiver: 1);
        Assert.Equal(5.5, second.KickBack, 0.03);
        // girlwait is 6 by now, yet the return from kid 1 still takes 5 s: only the way back from
        // kid 0 follows it.
        Assert.Equal(10.5, second.Stop, 0.03);
        // Grows with each return from kid 1, so it is 1 after two exchanges and 2, the winning
        // count, after four.
        Assert.Equal(1, game.successcount);
        Assert.Equal(1, button.OnClick.ListenerCount);

        // 5.5 + 6 = 11.5, using the girlwait raised by the first exchange.
        Assert.Equal(11.5, Stop(receiver: 0), 0.03);
        Assert.Equal(6, game.girlwait); // grows only while it is 5 or less
        Assert.True(level.GM.MainCamera.ActiveSelf);

        var lastPress = level.World.Time.Time;
        Assert.Equal(10.5, Stop(receiver: 1), 0.03);
        Assert.Equal(2, game.successcount);
        Assert.False(button.Object.ActiveSelf);
        Assert.True(level.GM.MainCamera.ActiveSelf);
        Assert.True(level.Level.Host.RunUntil(() => !level.GM.MainCamera.ActiveSelf, 5)); // the success chain
        // The success chain starts one second after the ball stops: 10.5 + 1 = 11.5.
        Assert.Equal(11.5, level.World.Time.Time - lastPress, 0.03);
        level.RunSeconds(2.1);
        Assert.True(level.Won);
        Assert.False(button.Object.ActiveSelf);
        Assert.False(level.GM.Joystick.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 10.5, 11.5)]
    [InlineData(3, 8.5, 9.5)]
    public void Kid_0_sends_the_ball_back_for_girlwait_seconds_then_one_more(int girlwait, double firstStop, double thirdStop)
    {
        // Starting from 3, the first stop is at 5.5 + 3 = 8.5 s; girlwait then rises to 4, so the
        // third is at 5.5 + 4 = 9.5 s.
        game.girlwait = girlwait;
        Enter();

        Assert.Equal(firstStop, Stop(receiver: 0), 0.03);
        Stop(receiver: 1);
        Assert.Equal(thirdStop, Stop(receiver: 0), 0.03);
    }

    [Fact]
    public void Only_the_kick_to_kid_0_changes_the_cameras()
    {
        Enter();

        Stop(receiver: 0);
        Assert.False(game.Camera[1].ActiveSelf);
        Assert.True(game.Camera[2].ActiveSelf);

        // Put back as they were before the first kick, so that a camera change made by the kick to
        // kid 1 would show.
        game.Camera[1].SetActive(true);
        game.Camera[2].SetActive(false);
        Stop(receiver: 1);
        Assert.True(game.Camera[1].ActiveSelf);
        Assert.False(game.Camera[2].ActiveSelf);
    }
}

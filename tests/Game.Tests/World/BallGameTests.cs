/*
 * Plays the ball game of level 22 and checks its timing, counters and cameras. The constructor
 * builds the scene by hand around a PlayingLevel: a hen, a ball, two kids and three cameras wired
 * into Foo2BallScrip2. Each test then presses kicks through Exchange, which follows the ball to a
 * kid, back to the hen and to a stop. An exchange must end before the next kick, since the
 * counters it leaves behind shape the following one.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

/// <summary>
/// xUnit does not run tests of one collection at the same time, which keeps these apart from others
/// under the same collection name.
/// </summary>
[Collection(LevelControllerCollection.Name)]
public class BallGameTests
{
    private readonly PlayingLevel level = new(level: 22);
    private readonly Foo2BallScrip2 game;
    private readonly TranslaeObject flight;
    private readonly RotateCar spin;
    private readonly SceneObject hen;

    public BallGameTests()
    {
        var scene = level.World.ActiveScene;
        hen = level.GM.Player.Object;
        var ball = scene.CreateObject("Ball", new Vector3(0f, 0.3f, 2f));
        flight = ball.AddComponent<TranslaeObject>();
        flight.forward = true;
        flight.speed = 1f;
        // Flight and spin both start switched off, so a kick is what turns them on, and Exchange
        // can read the flight's Enabled as "the ball is moving".
        flight.Enabled = false;
        spin = ball.CreateChild("BallModel").AddComponent<RotateCar>();
        spin.Enabled = false;

        var kids = new SceneObject[2];
        for (var k = 0; k < 2; k++)
        {
            kids[k] = scene.CreateObject($"Kid{k}", new Vector3(k == 0 ? -6f : 6f, 0f, 8f));
            kids[k].CreateChild("KidModel");
        }

        var volume = scene.CreateObject("BallGame");
        game = volume.AddComponent<Foo2BallScrip2>();
        game.GM = level.GM;
        game.Ball = ball;
        game.KidsPlayer = kids;
        game.Player = hen;
        game.Camera = [scene.CreateObject("GameCam0"), scene.CreateObject("GameCam1"), scene.CreateObject("GameCam2")];
        // Only camera 0 starts on; the camera test changes this before it kicks.
        game.Camera[1].SetActive(false);
        game.Camera[2].SetActive(false);
    }

    /// <summary>
    /// Presses one kick and follows the ball: it flies to <paramref name="receiver"/>, comes back to the hen, stops.
    /// Returns the seconds from the press to the kick back and to the stop.
    /// </summary>
    private (double KickBack, double Stop) Exchange(Action kick, int receiver)
    {
        var host = level.Level.Host;
        var pressed = level.World.Time.Time;
        kick();
        Assert.True(flight.Enabled);
        Assert.True(spin.Enabled);
        // No frame has run since the kick, so the target must be set within the call itself.
        Assert.Same(game.KidsPlayer[receiver], flight.LookAtObject);
        // The ball is on its way back once its target becomes the hen; the limit of 20 keeps a
        // ball that never returns from hanging the test.
        Assert.True(host.RunUntil(() => flight.LookAtObject == hen, 20));
        var kickBack = level.World.Time.Time - pressed;
        Assert.True(host.RunUntil(() => !flight.Enabled, 20));
        Assert.False(spin.Enabled);
        return (kickBack, level.World.Time.Time - pressed);
    }

    private double Stop(Action kick, int receiver) => Exchange(kick, receiver).Stop;

    [Fact]
    public void A_whole_game_with_the_initial_values_keeps_its_timetable()
    {
        Assert.Equal(5, game.girlwait);
        Assert.Equal(0, game.successcount);

        var first = Exchange(game.KickBall, receiver: 0);
        // A kick to kid 0 takes 5.5 s to turn round and then girlwait seconds to stop: 5.5 + 5 =
        // 10.5. The tolerance of 0.03 is a little over one frame of 0.02 s.
        Assert.Equal(5.5, first.KickBack, 0.03);
        Assert.Equal(10.5, first.Stop, 0.03);
        Assert.Equal(6, game.girlwait);

        var second = Exchange(game.KickBall1, receiver: 1);
        Assert.Equal(5.5, second.KickBack, 0.03);
        // Still 10.5 although girlwait is now 6: the return from kid 1 does not depend on it.
        Assert.Equal(10.5, second.Stop, 0.03);
        Assert.Equal(1, game.successcount);

        Assert.Equal(11.5, Stop(game.KickBall, receiver: 0), 0.03);
        Assert.Equal(6, game.girlwait); // grows only while it is 5 or less
        Assert.True(level.GM.MainCamera.ActiveSelf);

        var lastPress = level.World.Time.Time;
        Assert.Equal(10.5, Stop(game.KickBall1, receiver: 1), 0.03);
        Assert.Equal(2, game.successcount);
        Assert.True(level.GM.MainCamera.ActiveSelf);
        Assert.True(level.Level.Host.RunUntil(() => !level.GM.MainCamera.ActiveSelf, 5)); // the success camera
        // The stop comes at 10.5 s and the main camera goes off one second later; the win is
        // recorded within the 2.1 s after that.
        Assert.Equal(11.5, level.World.Time.Time - lastPress, 0.03);
        level.RunSeconds(2.1);
        Assert.True(level.Won);
    }

    [Theory]
    [InlineData(5, 10.5, 11.5)]
    [InlineData(3, 8.5, 9.5)]
    public void Kid_0_sends_the_ball_back_for_girlwait_seconds_then_one_more(int girlwait, double firstStop, double thirdStop)
    {
        game.girlwait = girlwait;

        // From 3 the first stop is 5.5 + 3 = 8.5; girlwait then grows to 4, so the third kick
        // stops at 9.5.
        Assert.Equal(firstStop, Stop(game.KickBall, receiver: 0), 0.03);
        Stop(game.KickBall1, receiver: 1);
        Assert.Equal(thirdStop, Stop(game.KickBall, receiver: 0), 0.03);
    }

    [Fact]
    public void Only_the_kick_to_kid_0_changes_the_cameras()
    {
        // Camera 1 is switched on first, otherwise its being off after the kick would prove
        // nothing.
        game.Camera[1].SetActive(true);

        Stop(game.KickBall, receiver: 0);
        Assert.False(game.Camera[1].ActiveSelf);
        Assert.True(game.Camera[2].ActiveSelf);

        // The cameras go back to their state before the kick, so any switching by the kick to kid
        // 1 would show.
        game.Camera[1].SetActive(true);
        game.Camera[2].SetActive(false);
        Stop(game.KickBall1, receiver: 1);
        Assert.True(game.Camera[1].ActiveSelf);
        Assert.False(game.Camera[2].ActiveSelf);
    }
}

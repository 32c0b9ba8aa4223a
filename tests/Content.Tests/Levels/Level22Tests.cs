/*
 * Plays level 22, where two checkpoints open the house and lead to a ball game of four kicks.
 * Every test first follows those checkpoints, because the game is reached through them; then they
 * check the kicks, the camera change or the walk in through the front door. Standing on KickSpot
 * is what starts the game.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level22Tests
{
    [Fact]
    public void Eating_and_the_front_door_open_the_house_and_lead_to_the_ball_game()
    {
        var level = LevelDriver.Play(22);
        var door = level.GM.EnvObjs[1];
        Assert.True(door.ActiveSelf, "the house starts closed");
        // Two is the full count: the win needs the ball game, so the stored level below is still
        // 22.
        Assert.Equal(2, level.FollowCheckpoints());
        Assert.False(door.ActiveSelf, "the door opened for her");
        var game = level.Content.GetComponentInChildren<Foo2BallScrip2>()!;
        Assert.True(game.Object.ActiveInHierarchy);
        Assert.Equal(22, level.StoredLevel);
    }

    [Fact]
    public void Four_kicks_with_the_two_kids_win_the_level()
    {
        var level = LevelDriver.Play(22);
        level.FollowCheckpoints();
        var game = level.Content.GetComponentInChildren<Foo2BallScrip2>()!;
        level.StepTo(Level22.KickSpot);
        var button = game.ActionButton!;
        for (var kick = 0; kick < 4; kick++)
        {
            // Each kick has to be offered again before it can be clicked, so the loop waits up to
            // 15 seconds for the button.
            Assert.True(level.Host.RunUntil(() => button.Object.ActiveInHierarchy, 15), $"kick {kick + 1} is offered");
            // Read before the click, so even the fourth kick is offered with the level not yet
            // won.
            Assert.Equal(22, level.StoredLevel);
            button.Click();
            level.Host.RunFrames(2);
            // One kick to each kid is enough to follow the ball: kick 0 goes to kid 0 and kick 1
            // to kid 1.
            if (kick < 2)
            {
                // The ball really travels to the kid it was kicked to.
                var kid = game.KidsPlayer[kick % 2].Transform.Position;
                var before = System.Numerics.Vector3.Distance(game.Ball!.Transform.Position, kid);
                level.Host.RunSeconds(4);
                // The ball must end more than 2 units nearer: from 6 away it has to come under 4.
                Assert.True(System.Numerics.Vector3.Distance(game.Ball.Transform.Position, kid) < before - 2f);
            }
        }
        Assert.True(level.Host.RunUntil(() => level.StoredLevel == 23, 20));
    }

    [Fact]
    public void Lining_up_for_the_ball_game_trades_the_play_camera_for_the_games_own_and_takes_the_marker_away()
    {
        var level = LevelDriver.Play(22);
        level.FollowCheckpoints();
        var game = level.Content.GetComponentInChildren<Foo2BallScrip2>()!;
        Assert.Equal(3, game.Camera.Length);
        Assert.All(game.Camera, c => Assert.NotNull(c.GetComponent<CoopFamily.Platform.Rendering.Camera>()));
        // Entry 0 must be the very play camera object, since the game switches it off when she
        // lines up.
        Assert.Same(level.GM.MainCamera, game.Camera[0]);
        var marker = game.Object.GetChild(0);
        // Both are seen on before the step, so the checks after it prove a change.
        Assert.True(level.GM.MainCamera.ActiveSelf && marker.ActiveSelf);

        level.StepTo(Level22.KickSpot);

        Assert.False(level.GM.MainCamera.ActiveSelf);
        Assert.True(game.Camera[1].ActiveSelf);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Once_the_door_is_open_the_hen_walks_through_the_hall_into_the_ball_game()
    {
        var level = LevelDriver.Play(22);
        level.FollowCheckpoints();
        // Puts her 2.5 units out from the door on the high-X side, so the walk that follows tests
        // the doorways and not the way there.
        level.StepTo(World.FarmLayout.FrontDoor + new Vector3(2.5f, 0f, 0f));
        var game = level.Content.GetComponentInChildren<Foo2BallScrip2>()!;
        var intoTheLivingRoom = new Vector3(World.FarmLayout.House.X, 0f, World.FarmLayout.House.Z + 1.2f);
        Assert.True(level.WalkThrough(World.FarmLayout.FrontDoor + new Vector3(-1f, 0f, 0f), World.FarmLayout.Hall, intoTheLivingRoom));
        // The result is dropped because the button offered below is the proof that she got there.
        level.WalkThrough(Level22.KickSpot);
        Assert.True(game.ActionButton!.Object.ActiveInHierarchy, "walking in starts the ball game");
    }
}

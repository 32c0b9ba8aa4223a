/*
 * Plays level 8 as the chick, checking that its three snakes hunt it, arrive one after another and
 * are announced by a warning card. Timings come from Level08 and PlayTip, so changing those
 * constants moves the tests along with them.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Content.Levels;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level08Tests
{
    [Fact]
    public void The_chick_beats_the_three_snakes_that_come_for_it()
    {
        var run = LevelDriver.Play(8);
        Assert.Same(run.GM.Player1, run.Played.Transform);
        Assert.Equal(3, run.QuotaEnemies.Length);
        Assert.All(run.QuotaEnemies, snake => Assert.Same(run.GM.Player1, snake.GetComponent<PlayerFind>()!.Player));
        foreach (var snake in run.QuotaEnemies)
        {
            // A snake that is already there ends the wait at once; otherwise the host runs on for
            // up to 30 seconds.
            run.Host.RunUntil(() => snake.ActiveInHierarchy, 30); // they come one at a time
            run.PeckToDeath(snake);
        }
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void The_snakes_come_one_at_a_time_once_play_has_begun()
    {
        var level = LevelDriver.Play(8);
        // Counts afresh at each call, so it follows the host as time passes.
        int Arrived() => level.QuotaEnemies.Count(s => s.ActiveInHierarchy);
        Assert.Equal(0, Arrived()); // nothing came during the sweep or while the objective showed

        // The extra 0.2 seconds carry over: the later waits add exactly one gap each, so every
        // count is taken just after an arrival.
        level.Host.RunSeconds(Level08.FirstSnakeAfter + 0.2);
        Assert.Equal(1, Arrived());
        level.Host.RunSeconds(Level08.SnakesApart);
        Assert.Equal(2, Arrived());
        level.Host.RunSeconds(Level08.SnakesApart);
        Assert.Equal(3, Arrived());
    }

    [Fact]
    public void The_first_seconds_of_play_warn_that_snakes_are_coming_for_the_chick()
    {
        var level = LevelDriver.Play(8);
        var card = level.GM.ButonsCanvas.FindInSubtree("Snake warning")!;
        level.Host.RunFrames(2);
        Assert.True(card.ActiveInHierarchy, "the warning shows as play begins");
        level.Host.RunSeconds(Game.Guidance.PlayTip.ShowSeconds + 0.5);
        Assert.False(card.ActiveInHierarchy, "and goes a few seconds later");
    }
}

/*
 * Plays level 7 to check when its third rat joins the fight and that three kids follow the hen.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game;
using CoopFamily.Game.Creatures;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level07Tests
{
    [Fact]
    public void The_third_rat_comes_in_when_one_is_left_and_beating_it_wins()
    {
        var run = LevelDriver.Play(7);
        var rats = run.QuotaEnemies;
        // The third rat counts towards the quota from the start, though it is still switched off.
        Assert.Equal(3, rats.Length);
        Assert.False(rats[2].ActiveSelf);
        run.PeckToDeath(rats[0]);
        // With one rat beaten and one left, the third still has to be away. It is pecked only
        // after the second has fallen.
        Assert.False(rats[2].ActiveSelf);
        run.PeckToDeath(rats[1]);
        run.PeckToDeath(rats[2]);
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void Three_kids_follow_the_hen()
    {
        var run = LevelDriver.Play(7);
        var kids = Enumerable.Range(1, 3).Select(i => run.Find($"Kid {i}")).ToList();
        Assert.All(kids, kid => Assert.Equal(SceneTags.Ally, kid.Tag));
        Assert.All(kids, kid => 
        {
            // A kid that has gone for a rat keeps her as the leader to come back to.
            var follow = kid.GetComponent<PlayerFollow>()!;
            Assert.Same(run.Played.Transform, follow.Player ?? follow.TempPlayer);
        });
        // Only the first kid is checked for being able to attack.
        Assert.NotNull(kids[0].GetComponent<AllyAttackBehaviour>());
    }
}

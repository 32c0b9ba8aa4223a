/*
 * Checks level 24's win by killing the five invaders, and that they guard their posts until the
 * hen is near. The posts are read at the start and matched to the enemies by index.
 */
using System.Numerics;
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level24Tests
{
    [Fact]
    public void Killing_the_five_invaders_wins()
    {
        var level = LevelDriver.Play(24);
        Assert.Equal(5, level.QuotaEnemies.Length);
        Assert.True(level.GM.EnvObjs[0].ActiveSelf, "the back field stands");
        level.KillQuota();
        level.AssertWon();
    }

    [Fact]
    public void The_invaders_hold_the_house_until_the_hen_comes_near()
    {
        var level = LevelDriver.Play(24);
        var posts = level.QuotaEnemies.Select(e => e.Transform.Position).ToArray();
        level.Host.RunSeconds(3);
        // With the hen still at her start, a drift of up to half a unit counts as standing still.
        Assert.All(level.QuotaEnemies, (e, i) => Assert.True(Vector3.Distance(posts[i], e.Transform.Position) < 0.5f, $"invader {i} stays"));

        // At the front door the two there come for her, the others keep their posts.
        level.StepTo(posts[0] + new Vector3(6f, 0f, 0f));
        level.Host.RunSeconds(1.5);
        Assert.True(Vector3.Distance(posts[0], level.QuotaEnemies[0].Transform.Position) > 1f);
        // Invader 4 is the control: it must hold its post while invader 0 has left its own.
        Assert.True(Vector3.Distance(posts[4], level.QuotaEnemies[4].Transform.Position) < 0.5f);
    }
}

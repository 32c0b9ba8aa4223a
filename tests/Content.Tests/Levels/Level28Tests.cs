/*
 * Checks level 28's win by killing the five enemies, and that they start away from the party kids
 * but reach them within 8 seconds.
 */
using CoopFamily.Content.Tests.Scenes.Game;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level28Tests
{
    [Fact]
    public void With_the_mate_beside_her_the_hen_wins_when_the_five_are_dead()
    {
        var level = LevelDriver.Play(28);
        Assert.True(level.GM.Mate.Object.ActiveSelf);
        Assert.Equal(5, level.QuotaEnemies.Length);
        level.KillQuota();
        level.AssertWon();
    }

    [Fact]
    public void The_enemies_reach_the_party_only_after_play_begins()
    {
        var level = LevelDriver.Play(28);
        var kids = Enumerable.Range(1, 3).Select(i => level.Find($"Kid {i}")).ToArray();
        // Dead kids are left out, and Min throws if none is alive.
        float NearestKid(CoopFamily.Platform.Scenes.SceneObject enemy) =>
            kids.Where(k => k.IsAlive).Min(k => System.Numerics.Vector3.Distance(k.Transform.Position, enemy.Transform.Position));

        Assert.All(level.QuotaEnemies, e => Assert.True(NearestKid(e) > 5f, $"{NearestKid(e):F1} off at the start"));
        level.Host.RunSeconds(8);
        // An enemy killed by then passes without being measured, because the first condition
        // already decides.
        Assert.All(level.QuotaEnemies, e => Assert.True(!e.IsAlive || NearestKid(e) < 4f, $"{NearestKid(e):F1} off after 8 s"));
    }
}

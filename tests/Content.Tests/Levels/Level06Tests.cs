/*
 * Plays level 6, where four scorpions go for four eggs: one test beats them all and wins, the
 * other leaves them to reach the clutch.
 */
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game;
using CoopFamily.Game.Creatures;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level06Tests
{
    [Fact]
    public void Pecking_the_four_scorpions_wins()
    {
        var run = LevelDriver.Play(6);
        Assert.Equal(4, run.QuotaEnemies.Length);
        Assert.True(run.GM.Mate.Object.ActiveInHierarchy, "the mate follows her in this fight");
        foreach (var scorpion in run.QuotaEnemies) run.PeckToDeath(scorpion);
        Assert.True(run.WinSaved());
    }

    [Fact]
    public void The_scorpions_go_for_the_eggs_and_their_stings_reach_them()
    {
        var run = LevelDriver.Play(6);
        var eggs = Enumerable.Range(1, 4).Select(i => run.Find($"Egg {i}")).ToList();
        Assert.All(eggs, egg =>
        {
            Assert.Equal(SceneTags.Ally, egg.Tag);
            Assert.NotNull(egg.GetComponent<CharacterMover>());
            Assert.NotNull(egg.GetComponent<AllyHealthBehaviour>());
        });
        var targets = run.QuotaEnemies.Select(e => e.GetComponent<PlayerFind>()!.Player!.Object).ToList();
        // The order counts: the first scorpion must be after Egg 1, the second after Egg 2, and so
        // on.
        Assert.Equal(eggs, targets);

        // The mate stays out of it, so that the scorpions get to the clutch.
        run.GM.Mate.Object.SetActive(false);
        var before = eggs.Select(e => e.Transform.Position).ToList();
        // A dead egg is recognised before its health is read. Any one egg gone or below 60 within
        // the time limit is enough.
        Assert.True(run.Host.RunUntil(() => eggs.Any(e => !e.IsAlive || e.GetComponent<AllyHealthBehaviour>()!.health < 60f), 20));
        Assert.Equal(before[1], eggs[1].Transform.Position); // an egg never moves
    }
}

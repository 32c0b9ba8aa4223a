/*
 * Checks QuestGame, which counts down a level's enemies and starts the win when none are left.
 * Start builds a level whose record lists the wanted number of enemies, and the tests report
 * deaths by calling RemaningEnemies themselves. They then read the count, the last enemy's active
 * state and, after enough time for the delayed win, whether the level was recorded as won.
 */
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class QuotaTests
{
    /// <summary>A level whose quota record lists <paramref name="enemies"/> enemies; the last of them starts switched off.</summary>
    private static (PlayingLevel Level, QuestGame Quota, SceneObject[] Enemies) Start(int id, int enemies)
    {
        QuestGame quota = null!;
        SceneObject[] listed = [];
        // The callback runs inside the PlayingLevel constructor, so quota and listed are already
        // filled in when that returns.
        var level = new PlayingLevel(id, controller =>
        {
            var scene = controller.Scene!;
            listed = new SceneObject[enemies];
            for (var i = 0; i < enemies; i++) listed[i] = scene.CreateObject($"Enemy{i}");
            if (enemies > 0) listed[^1].SetActive(false);
            // Records are indexed by level number, 0 to 30, and each slot gets an object so that
            // none is null. Only the slot for id lists enemies.
            var records = new QuestGame.QuestID[31];
            for (var l = 0; l < records.Length; l++) records[l] = new QuestGame.QuestID();
            records[id].Enemies = listed;
            quota = controller.AddComponent<QuestGame>();
            quota.QID = records;
        });
        return (level, quota, listed);
    }

    [Fact]
    public void Counts_the_running_levels_enemies_at_creation()
    {
        var (_, quota, _) = Start(id: 4, enemies: 4);

        Assert.Equal(4, quota.LevelID);
        Assert.Equal(4, quota.value);
    }

    [Fact]
    public void With_no_enemies_listed_the_first_death_wins_the_level()
    {
        var (level, quota, _) = Start(id: 2, enemies: 0);
        Assert.Equal(0, quota.value);

        quota.RemaningEnemies();
        // A win is recorded 2 s after the chain starts, so 2.1 s is just enough.
        level.RunSeconds(2.1);

        Assert.True(level.Won);
    }

    [Theory]
    [InlineData(7, 3, 2)]   // the third rat comes in when one is left
    [InlineData(12, 3, 2)]  // the third fox
    [InlineData(13, 4, 3)]  // the fourth rat
    public void The_hidden_last_enemy_comes_in_when_one_is_left(int id, int listed, int hidden)
    {
        var (level, quota, enemies) = Start(id, listed);

        // This reports deaths until two enemies are left: one pass for a list of 3, two for a list
        // of 4. The call after the loop brings the count to 1.
        for (var death = 1; death < listed - 1; death++)
        {
            quota.RemaningEnemies();
            Assert.False(enemies[hidden].ActiveSelf);
        }
        quota.RemaningEnemies();
        Assert.Equal(1, quota.value);
        Assert.True(enemies[hidden].ActiveSelf);
        level.RunSeconds(2.1);
        // Waiting past 2 s shows that no win was started while the last enemy remained.
        Assert.False(level.Won);

        quota.RemaningEnemies();
        level.RunSeconds(2.1);
        Assert.True(level.Won);
    }

    [Fact]
    public void In_other_levels_one_left_brings_nobody_in()
    {
        // The list is as long as those for levels 7 and 12, so the level number makes the
        // difference.
        var (_, quota, enemies) = Start(id: 1, enemies: 3);

        quota.RemaningEnemies();
        quota.RemaningEnemies();

        Assert.Equal(1, quota.value);
        Assert.False(enemies[2].ActiveSelf);
    }

    [Fact]
    public void Deaths_past_zero_run_the_chain_again()
    {
        var (level, quota, _) = Start(id: 1, enemies: 1);

        quota.RemaningEnemies();
        // The first LevelComplete has run by now, so one found pending below belongs to the second
        // death.
        level.RunSeconds(2.5);
        Assert.False(level.GM.IsCallPending(nameof(level.GM.LevelComplete)));
        quota.RemaningEnemies();

        // The count is not held at zero.
        Assert.Equal(-1, quota.value);
        Assert.True(level.GM.IsCallPending(nameof(level.GM.LevelComplete)));
    }
}

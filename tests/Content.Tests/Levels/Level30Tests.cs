using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level30Tests
{
    [Fact]
    public void Free_mode_opens_the_whole_farm_and_clearing_every_group_wins()
    {
        var level = LevelDriver.Play(30);
        Assert.Equal(200f, level.Played.GetComponent<PlayerHealthBehaviour>()!.health);
        Assert.True(level.GM.Mate.Object.ActiveSelf);
        Assert.True(level.GM.ChickenFeeder[0].ActiveSelf && level.GM.ChickenFeeder[1].ActiveSelf);
        Assert.NotNull(level.Content.GetComponentInChildren<MudControl>());
        Assert.Equal(Level30.Groups.Sum(g => g.Kinds.Length), level.QuotaEnemies.Length);

        level.KillQuota();
        level.AssertWon(); // stores 31
    }
}

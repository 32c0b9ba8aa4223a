/*
 * Checks level 30's free mode: one run looks over what is switched on and clears every enemy for
 * the win, the other walks the hen into a grain sack.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Player;
using CoopFamily.Platform.Physics;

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
        // The expected count is summed from the level's own groups, so groups of 2 and 3 kinds
        // would need 5 enemies.
        Assert.Equal(Level30.Groups.Sum(g => g.Kinds.Length), level.QuotaEnemies.Length);

        level.KillQuota();
        level.AssertWon(); // stores 31
    }

    [Fact]
    public void A_grain_sack_spills_when_the_hen_walks_into_it()
    {
        var level = LevelDriver.Play(30);
        var sack = level.Find("Grain sack 3");
        var marks = sack.GetComponent<ScoreAdded>()!;
        Assert.True(marks.RemainFood);
        // Starts her 2 units to the high-X side, so the moves toward lower X below lead into the
        // sack.
        level.StepTo(Level30.Sacks[2] + new Vector3(2f, 0f, 0f));
        var mover = level.Played.GetComponent<CharacterMover>()!;
        level.Host.RunUntil(() =>
        {
            mover.Move(new Vector3(-3f * level.Host.World.Time.DeltaTime, 0f, 0f));
            // Stops at the first frame the food is gone; after 3 seconds without a spill the
            // assert fails.
            return !marks.RemainFood;
        }, 3);
        Assert.False(marks.RemainFood);
        Assert.True(sack.GetChild(1).ActiveSelf, "the spilled corn shows");
    }
}

/*
 * Plays two levels through LevelDriver and watches the food objects themselves: the feeder's pile
 * must shrink and then switch off, and level 0's corn and bowl must vanish together. The starting
 * state is asserted first, so food that was hidden all along cannot pass as eaten.
 */
using CoopFamily.Content.Tests.Levels;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Content.Tests.Scenes.Game;

/// <summary>Food the hen eats at a checkpoint goes: the feeder's pile, level 0's corn.</summary>
[Collection(GameSceneCollection.Name)]
public class FoodEatenTests
{
    [Fact]
    public void Eating_at_the_feeder_empties_it_while_the_hen_eats()
    {
        var level = LevelDriver.Play(11);
        var pile = level.GM.ChickenFeeder[0].GetChild(2);
        // Taken before the click, because the shrinking is judged against the full size.
        var size = pile.Transform.LocalScale;
        Assert.True(pile.ActiveInHierarchy, "the feeder is full to begin with");

        var eat = level.NextCheckpoint()!;
        level.StepTo(eat.Transform.Position);
        eat.ActionButton!.Click();
        // At 0.7 seconds the pile must be below 90% of its width but may still show; by 1.7
        // seconds in all it must be off.
        level.Host.RunSeconds(0.7);
        Assert.True(pile.Transform.LocalScale.X < size.X * 0.9f, "the pile shrinks as she eats");
        level.Host.RunSeconds(1);
        Assert.False(pile.ActiveInHierarchy, "the feeder is empty once she has eaten");
    }

    [Fact]
    public void The_corn_by_the_barn_goes_when_the_hen_eats_it_on_the_first_morning()
    {
        var level = LevelDriver.PlayPastOpening(0);
        var corn = level.Find("Eat the corn");
        var heap = corn.GetComponent<CoopFamily.Game.Objectives.DirectionCheckpoint>()!.OnObject!
            .GetComponent<CoopFamily.Game.Objectives.FoodEaten>()!.Food;
        Assert.Equal(5, heap.Length);
        Assert.All(heap, c => Assert.True(c.ActiveInHierarchy));
        var grain = level.Find("Food bowl").FindInSubtree("Food")!; // the feeders stay hidden today: she eats from a bowl
        Assert.True(grain.ActiveInHierarchy);

        // Two steps at most, so the food must be gone early in the level's chain.
        level.FollowCheckpoints(maxSteps: 2);
        level.Host.RunSeconds(0.5);
        Assert.All(heap, c => Assert.False(c.ActiveInHierarchy));
        Assert.False(level.GM.ChickenFeeder[0].GetChild(2).ActiveInHierarchy);
        Assert.False(grain.ActiveInHierarchy);
    }
}

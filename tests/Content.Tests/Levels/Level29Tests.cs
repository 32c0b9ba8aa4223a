/*
 * Runs level 29's race twice: once the hen is moved over the line first and the racers stop, once
 * she stands still and a kid wins. The waiting kids are OnOfObject 2 to 4 and their racing doubles
 * 5 to 7.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level29Tests
{
    [Fact]
    public void On_ok_the_waiting_kids_give_way_to_racers_and_the_hen_crossing_first_stops_them_all()
    {
        var level = LevelDriver.Play(29);
        Assert.All(new[] { 2, 3, 4 }, i => Assert.False(level.GM.OnOfObject[i].ActiveSelf));
        var racers = new[] { 5, 6, 7 }.Select(i => level.GM.OnOfObject[i].GetComponentInChildren<MoveForward>()!).ToArray();
        Assert.All(racers, r => Assert.True(r.Object.ActiveInHierarchy));
        var line = level.Content.GetComponentInChildren<RaceResult>()!;
        Assert.Equal(3, line.Oppenent1.Length);
        Assert.NotNull(line.Oppenent12);

        var mover = level.Played.GetComponent<CharacterMover>()!;
        level.Host.RunUntil(() =>
        {
            // Moves her 6 units a second whatever the frame rate.
            mover.Move(new Vector3(0f, 0f, 6f * level.Host.World.Time.DeltaTime));
            return level.Played.Transform.Position.Z > Level29.Finish.Z + 1f;
        }, 30);
        Assert.All(racers, r => Assert.False(r.Enabled));
        level.AssertWon();
    }

    [Fact]
    public void The_fastest_kid_wins_when_the_hen_dawdles()
    {
        var level = LevelDriver.Play(29);
        // Max picks the quickest kid, whose finish ends the race: 60 units at speed 6 take 10
        // seconds, plus 3 for the result to show.
        level.Host.RunSeconds((Level29.Finish.Z - Level29.Start.Z) / Level29.KidSpeeds.Max() + 3);
        Assert.True(level.GM.FailedBox.ActiveInHierarchy);
        Assert.Equal(29, level.StoredLevel);
    }
}

/*
 * Checks RaceResult, the finish line that settles a race between the hen and racers driven by
 * MoveForward. The constructor puts the line at z = 40, a rival 10 units before it and three more
 * racers far behind, and all of them start running at once. The tests let the hen, the rival or an
 * enemy reach the line first, then look at who still runs, whether the line's collider is on, and
 * which result follows.
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Physics;
using CoopFamily.Platform.Scenes;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class RaceTests
{
    private static readonly Vector3 Line = new(0f, 0f, 40f);
    private readonly PlayingLevel level = new(level: 29);
    private readonly RaceResult finish;
    private readonly SceneObject rival;
    private readonly SceneObject[] others;

    public RaceTests()
    {
        var line = level.Volume("FinishLine", Line);
        finish = line.AddComponent<RaceResult>();
        finish.GM = level.GM;
        rival = Racer("Rival", new Vector3(0f, 0f, 30f));
        // They stand 5, 10 and 15 to the side of a volume that reaches 1 unit each way, so they
        // can't cross the line themselves and upset a result.
        others = [Racer("Kid0", new Vector3(5f, 0f, 0f)), Racer("Kid1", new Vector3(10f, 0f, 0f)), Racer("Kid2", new Vector3(15f, 0f, 0f))];
        finish.Oppenent = rival;
        finish.Oppenent1 = others;
    }

    private SceneObject Racer(string name, Vector3 start)
    {
        var racer = level.World.CreateObject(name, start);
        racer.Tag = "Ally";
        racer.AddComponent<CharacterMover>();
        racer.AddComponent<MoveForward>().forward = true;
        return racer;
    }

    private static bool Running(SceneObject racer) => racer.GetComponent<MoveForward>()!.Enabled;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hen_first_wins_freezes_the_rivals_and_closes_the_line(bool withMoreRacers)
    {
        if (withMoreRacers) finish.Oppenent12 = level.World.CreateObject("MoreRacers");

        level.Place(level.Hen, Line);

        Assert.False(Running(rival));
        // With Oppenent12 set, the hen's win leaves these three running; without it they are
        // stopped like the rival.
        Assert.All(others, kid => Assert.Equal(!withMoreRacers, Running(kid)));
        Assert.False(finish.GetComponent<BoxCollider>()!.Enabled);
        var frozenAt = rival.Transform.Position;
        level.RunSeconds(2.02);
        Assert.True(level.Won);
        Assert.Equal(frozenAt, rival.Transform.Position);

        level.Place(rival, Line); // a late arrival changes nothing
        // In a lost race the fail popup is up within 1.6 s, so 2 s would be enough to show one
        // here.
        level.RunSeconds(2);
        Assert.False(level.GM.FailedBox.ActiveSelf);
    }

    [Fact]
    public void A_rival_first_loses_the_race_and_the_fail_popup_follows()
    {
        // Oppenent12 is set here too, yet the three racers stop: a loss halts them where a win
        // would not.
        finish.Oppenent12 = level.World.CreateObject("MoreRacers");

        Assert.True(level.Level.Host.RunUntil(() => !Running(rival), 15)); // it runs at 1 unit a second from 10 units out

        Assert.True(rival.Transform.Position.Z > 30f);
        Assert.All(others, kid => Assert.False(Running(kid)));
        Assert.False(level.GM.Joystick.ActiveSelf);
        Assert.False(level.GM.ButonsCanvas.ActiveSelf);
        // Unlike a win, a loss leaves the line's collider on.
        Assert.True(finish.GetComponent<BoxCollider>()!.Enabled);
        level.RunSeconds(1.6);
        Assert.True(level.GM.FailedBox.ActiveSelf);
        Assert.False(level.Won);
    }

    [Fact]
    public void An_enemy_crossing_the_line_does_nothing()
    {
        var fox = level.World.CreateObject("Fox", PlayingLevel.Far);
        fox.Tag = "Enemy";
        fox.AddComponent<CharacterMover>();

        // Two seconds are not enough for the rival to cover its 10 units, so the fox is the one
        // character to reach the line.
        level.Place(fox, Line);
        level.RunSeconds(2);

        Assert.True(Running(rival));
        Assert.True(level.GM.Joystick.ActiveSelf);
        Assert.False(level.GM.FailedBox.ActiveSelf);
        Assert.True(finish.GetComponent<BoxCollider>()!.Enabled);
    }
}

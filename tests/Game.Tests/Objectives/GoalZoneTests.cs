/*
 * Checks what happens when a character enters a trigger volume that carries a TriggerScript. Each
 * test builds a level through PlayingLevel, moves a character into the volume with Place, which
 * also runs a frame, and then lets time pass until the delayed win would have been recorded. One
 * test sends in the hen, the other a character tagged "Ally".
 */
using System.Numerics;
using CoopFamily.Game.Objectives;
using CoopFamily.Game.Tests.Level;
using CoopFamily.Platform.Particles;

namespace CoopFamily.Game.Tests.Objectives;

[Collection(LevelControllerCollection.Name)]
public class GoalZoneTests
{
    private static readonly Vector3 Spot = new(0f, 0f, 30f);

    [Fact]
    public void The_hen_in_a_goal_zone_wins_hides_the_joystick_stops_the_effect_and_the_zone_stays_armed()
    {
        var level = new PlayingLevel(level: 3);
        var hen = level.Hen;
        var volume = level.Volume("Goal", Spot);
        var effect = volume.AddComponent<ParticleEffect>();
        var zone = volume.AddComponent<TriggerScript>();
        Assert.Same(level.GM, zone.GM);

        level.Place(hen, Spot);

        Assert.False(level.GM.Joystick.ActiveSelf);
        Assert.False(level.GM.Joystick.GetChild(0).ActiveSelf);
        Assert.False(effect.IsPlaying);
        level.RunSeconds(2.02);
        Assert.True(level.Won);
        // That makes 5.12 s since the entry, just past the 5 s at which the success camera ends,
        // so a call pending later must come from a new entry.
        level.RunSeconds(3.1);
        Assert.False(level.GM.IsCallPending(nameof(level.GM.OffSuccessCam)));

        // She has to leave before she can enter again.
        level.Place(hen, PlayingLevel.Far);
        level.Place(hen, Spot);

        Assert.True(level.GM.IsCallPending(nameof(level.GM.OffSuccessCam)));
    }

    [Fact]
    public void Others_in_a_goal_zone_win_nothing()
    {
        var level = new PlayingLevel(level: 3);
        var volume = level.Volume("Goal", Spot);
        volume.AddComponent<TriggerScript>();
        var mate = level.World.CreateObject("Mate2", PlayingLevel.Far);
        mate.Tag = "Ally";
        mate.AddComponent<Platform.Physics.CharacterMover>();

        level.Place(mate, Spot);
        level.RunSeconds(2.1);

        Assert.False(level.Won);
        Assert.True(level.GM.Joystick.ActiveSelf);
    }
}

/*
 * Races the chick against its sibling in level 19: one run sprints over the line first, one stands
 * still and loses, and one compares the speeds that make both outcomes possible. The sibling moves
 * through MoveForward, and the chick is moved by hand through its CharacterMover.
 */
using System.Numerics;
using CoopFamily.Content.Levels;
using CoopFamily.Content.Tests.Scenes.Game;
using CoopFamily.Game.Objectives;
using CoopFamily.Platform.Kits;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Content.Tests.Levels;

[Collection(GameSceneCollection.Name)]
public class Level19Tests
{
    [Fact]
    public void The_sibling_starts_running_on_ok_and_the_chick_sprinting_to_the_line_wins()
    {
        var level = LevelDriver.Play(19);
        var racer = level.GM.OnOfObject[1].GetComponentInChildren<MoveForward>()!;
        Assert.False(level.GM.OnOfObject[0].ActiveSelf);
        Assert.True(racer.Object.ActiveInHierarchy);

        // The chick sprints straight down the track.
        var mover = level.Played.GetComponent<CharacterMover>()!;
        var sprint = level.Played.GetComponent<MotorController>()!.NominalSprintSpeed;
        level.Host.RunUntil(() =>
        {
            // Speed times frame time keeps the pace the same at any frame rate: at speed 6 a 0.02
            // second frame moves her 0.12.
            mover.Move(new Vector3(0f, 0f, sprint * level.Host.World.Time.DeltaTime));
            return level.Played.Transform.Position.Z > Level19.Finish.Z + 1f;
        }, 30);

        Assert.False(racer.Enabled, "the sibling stops at the chick's win");
        Assert.True(racer.Transform.Position.Z < Level19.Finish.Z);
        level.AssertWon();
        Assert.False(level.GM.FailedBox.ActiveInHierarchy);
    }

    [Fact]
    public void A_chick_that_stays_at_the_start_loses_to_the_sibling()
    {
        var level = LevelDriver.Play(19);
        // Distance over speed is the sibling's running time, and 3 seconds are added for the
        // result to show; 50 units at speed 5 would give 13 seconds.
        level.Host.RunSeconds((Level19.Finish.Z - Level19.SiblingStart.Z) / Level19.SiblingSpeed + 3);
        Assert.True(level.GM.FailedBox.ActiveInHierarchy);
        // The stored level still being 19 shows that the loss did not advance it.
        Assert.Equal(19, level.StoredLevel);
    }

    [Fact]
    public void The_sibling_is_slower_than_the_chick_sprints_but_faster_than_it_walks()
    {
        var level = LevelDriver.Play(19);
        var motor = level.Played.GetComponent<MotorController>()!;
        // Both margins can hold only if walking and sprinting speeds lie at least 1 apart.
        Assert.InRange(Level19.SiblingSpeed, motor.NominalWalkSpeed + 0.5f, motor.NominalSprintSpeed - 0.5f);
        Assert.Equal("Ally", level.GM.OnOfObject[1].GetChild(0).Tag);
    }
}

/*
 * Plays whole levels of the real game scenes without a screen and checks how the bot fares at
 * several skills and under changed conditions. Session builds the host and the autoplay session,
 * and Play then runs frames until the session finishes. The tests step in through a callback after
 * each frame, to watch for passing states or to change the running game. Results are read from the
 * session's records and from the text lines it reports, one per level. The game is reached through
 * the static GameManager.Instance, which the callbacks check for null, so these tests belong to a
 * collection that doesn't run in parallel.
 */
using System.Numerics;
using CoopFamily.Content.Scenes;
using CoopFamily.Game.Level;
using CoopFamily.Game.Player;
using CoopFamily.Game.State;
using CoopFamily.Platform.Hosting;
using CoopFamily.Platform.Physics;

namespace CoopFamily.Bot.Tests;

[Collection(PlaythroughCollection.Name)]
public class PlaythroughTests
{
    /// <summary>Ten minutes of frames per level at most: far past every time limit, so a hung session fails instead of spinning.</summary>
    private const int FramesPerLevel = 60 * 600;

    /// <summary>
    /// Wires up a run without starting it. The scenes are registered before the session is made,
    /// and the session is added as an input source so that it plays through the world's input. The
    /// returned list keeps filling while frames run.
    /// </summary>
    private static (HeadlessHost Host, AutoplaySession Session, List<string> Lines) Session(int[] levels, AutoplayOptions? options = null, int framesPerSecond = 60)
    {
        var host = new HeadlessHost(frameTime: 1f / framesPerSecond);
        GameScenes.RegisterAll(host.World.Scenes);
        var lines = new List<string>();
        var session = new AutoplaySession(host.World, levels, lines.Add, options);
        host.World.AddInputSource(session);
        return (host, session, lines);
    }

    /// <summary>
    /// Runs one frame at a time so that eachFrame sees the state after every frame, the last one
    /// included. A session still going when the budget is spent fails here, before the caller's own
    /// checks.
    /// </summary>
    private static void Play(HeadlessHost host, AutoplaySession session, int levels, Action? eachFrame = null)
    {
        for (var frame = 0; frame < FramesPerLevel * levels && !session.IsFinished; frame++)
        {
            host.RunFrames(1);
            eachFrame?.Invoke();
        }
        Assert.True(session.IsFinished, "the session did not finish");
    }

    [Theory]
    [InlineData(60)]
    [InlineData(24)] // a slow machine's frame rate: steering and fights must not depend on short frames
    public void The_bot_wins_levels_0_to_5_from_the_tutorial_on(int framesPerSecond)
    {
        var (host, session, lines) = Session([0, 1, 2, 3, 4, 5], framesPerSecond: framesPerSecond);
        // Both sights pass during level 0 and are gone by the end, so each frame's answer is
        // gathered with |= and checked after the run.
        var pagedTutorial = false;
        var sawOpeningScene = false;
        Play(host, session, 6, () =>
        {
            if (session.CurrentLevel != 0 || GameManager.Instance is not { } gm) return;
            pagedTutorial |= gm.TutorialPanel.Length > 1 && gm.TutorialPanel[^1].ActiveInHierarchy;
            sawOpeningScene |= host.World.FindComponent<UpdatedCutScene>() is not null;
        });

        Assert.Equal([0, 1, 2, 3, 4, 5], session.Results.Select(r => r.Level));
        Assert.All(session.Results, r => Assert.True(r.Won, r.ToString()));
        // The pattern ends right after the seconds, so it also proves that a run with default
        // options adds no skill or seed to its lines.
        Assert.All(lines, line => Assert.Matches(@"^level \d: won in \d+\.\d s$", line));
        Assert.True(pagedTutorial, "level 0 did not page through the tutorial to its last panel");
        Assert.Equal(1, host.World.Store.GetInt(SaveKeys.Tutorial));
        Assert.True(sawOpeningScene, "level 0 did not play its opening scene");
        Assert.True(session.AllWon);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_novice_wins_levels_0_to_5_with_keys_and_sticks_alone(int seed)
    {
        var (host, session, lines) = Session([0, 1, 2, 3, 4, 5], new AutoplayOptions { Skill = Skill.Novice, Seeds = [seed] });
        Play(host, session, 6);

        Assert.All(session.Results, r => Assert.True(r.Won, r.ToString()));
        Assert.All(lines, line => Assert.EndsWith($"(novice, seed {seed})", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Level 1 and level 4 are played with the default skill, which must win on its own aim.
    /// </summary>
    [Fact]
    public void The_expert_does_not_need_the_aim_help()
    {
        var (host, session, lines) = Session([1, 4]);
        Play(host, session, 2, () =>
        {
            // Set after every frame instead of once, so the player object found in the second
            // level is covered as well.
            if (GameManager.Instance is { } gm) gm.Player.Object.GetComponent<AttackBehaviour>()!.AimHelp = false;
        });
        Assert.True(session.AllWon, string.Join("; ", lines));
    }

    [Fact]
    public void A_player_who_closes_the_objective_box_and_does_nothing_is_stung_to_defeat_in_the_first_fight()
    {
        var (host, session, lines) = Session([1], new AutoplayOptions { Skill = Skill.Idle });
        var closed = false;
        // The joystick being active stands as the sign that the box is closed. Without this check,
        // a run stuck behind the open box could pass for a defeat in the fight.
        Play(host, session, 1, () => closed |= GameManager.Instance is { } gm && gm.Joystick.ActiveInHierarchy);

        Assert.True(closed, "the objective box was never closed");
        Assert.Matches(@"^level 1: lost \(killed\) in \d+\.\d s \(idle\)$", lines.Single());
    }

    [Fact]
    public void A_level_with_nothing_to_do_is_lost_on_time_and_the_next_one_is_still_played()
    {
        // The 30 s limit also holds for level 1, which must be won within it, showing that a lost
        // level doesn't end the session.
        var (host, session, lines) = Session([6, 1], new AutoplayOptions { TimeLimit = 30 });
        // Level 6 with its content switched off: no enemy to beat, nothing to reach.
        Play(host, session, 2, () =>
        {
            if (session.CurrentLevel == 6 && GameManager.Instance is { } gm) gm.Levels[LevelCatalogue.Find(6)!.Slot].SetActive(false);
        });
        // Splitting "level 6: lost (time) ..." at spaces puts the outcome at index 2.
        Assert.Equal("lost", lines[0].Split(' ')[2]);
        Assert.StartsWith("level 6: lost (time) in 30.", lines[0]);
        Assert.False(session.Results[0].Won);
        Assert.True(session.Results[1].Won, lines[1]);
        Assert.False(session.AllWon);
    }

    [Fact]
    public void A_hen_that_dies_loses_the_level_when_the_failed_box_opens()
    {
        var (host, session, lines) = Session([1]);
        var weakened = false;
        Play(host, session, 1, () =>
        {
            // Waits until the info box is open in level 1, then acts once: the flag turns later
            // frames away, so her health is not set again during the fight.
            if (weakened || session.CurrentLevel != 1 || GameManager.Instance is not { InfoBox.ActiveInHierarchy: true } gm) return;
            // Her pecks do nothing now and one scorpion's sting is enough.
            gm.Player.Object.GetComponent<PlayerHealthBehaviour>()!.health = 1f;
            gm.Player.Object.GetComponent<AttackBehaviour>()!.attackDamage = 0;
            weakened = true;
        });
        Assert.True(weakened);
        Assert.Matches(@"^level 1: lost \(killed\) in \d+\.\d s$", lines.Single());
    }

    [Fact]
    public void A_wall_that_rises_after_the_bot_planned_is_found_by_bumping_into_it_and_walked_round()
    {
        var (host, session, lines) = Session([5]);
        BoxCollider? wall = null;
        Play(host, session, 1, () =>
        {
            // Waits until the bot has a grid, since a wall placed earlier would be built into it.
            // The second condition keeps the wall from being made twice.
            if (wall is not null || session.Bot?.Grid is null) return;
            // A block across the straight way from the start to the first hoop, unknown to the grid already built.
            var block = host.World.CreateObject("Late wall");
            block.Transform.Position = new Vector3(1.5f, 1f, -5f);
            wall = block.AddComponent<BoxCollider>();
            // Centred at (1.5, 1, -5), the block covers x from -1 to 4 and z from -6 to -4.
            wall.Size = new Vector3(5f, 2f, 2f);
        });
        Assert.NotNull(wall);
        Assert.Matches(@"^level 5: won in \d+\.\d s$", lines.Single());
    }
}
